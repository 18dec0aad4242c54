namespace Marrowdeck.Shell.Spider;

/// <summary>
/// The seconds a star is worth in Spider's star and score rule: 90 until the first new game of the run,
/// 120 from then on. The scene builder keeps one for every Spider scene of a run.
/// </summary>
public sealed class StarRate
{
    public const int First = 90;
    public const int AfterNewGame = 120;

    public int Seconds { get; set; } = First;
}
