namespace Marrowdeck.Play;

/// <summary>
/// How far a game's clock and move counter go. The clock stops at 99 hours (it reads "Time 5940:00") and the
/// counter at ten million moves, far past any real game, so neither can run over and turn negative. A stored
/// value past them is one play never wrote.
/// </summary>
public static class PlayLimits
{
    public const int MaxTime = 99 * 60 * 60;
    public const int MaxMoves = 9_999_999;

    public static bool IsTime(int seconds) => seconds is >= 0 and <= MaxTime;
    public static bool IsMoveCount(int moves) => moves is >= 0 and <= MaxMoves;
}
