namespace Marrowdeck.Play;

/// <summary>
/// Whether the tables of this app are watched by a solver. A host that steps scenes by the thousand (the
/// tests) turns it off unless a test asks for it, since each search takes up to seconds of a core.
/// </summary>
public sealed record LiveSolving(bool On)
{
    public static readonly LiveSolving Off = new(false);
}
