using Marrowdeck.Cards;

namespace Marrowdeck.Shell;

/// <summary>
/// Picks the number of each new deal of a scene: a number asked for (a deal played by its number) first,
/// then a proven deal where one is wanted (level mode, or free play with winnable deals only) and a solver
/// serves the setting, and otherwise a random number.
/// </summary>
public sealed class DealChooser
{
    private int _asked;

    /// <summary>The proven deals of the setting the next deal is played in; null when no solver serves it.</summary>
    public Func<IProvenDeals?> Proven { get; set; } = static () => null;

    /// <summary>Whether the next deal must be a proven one.</summary>
    public Func<bool> WantsProven { get; set; } = static () => false;

    /// <summary>The next deal is this one, whatever the mode.</summary>
    public void Ask(int number) => _asked = number;

    /// <summary>The proven deals the next deal is taken from, or null when it is not taken from any.</summary>
    public IProvenDeals? Source => _asked == 0 && WantsProven() ? Proven() : null;

    /// <summary>A deal can be dealt at once: false only while a proven deal is wanted and none is ready yet.</summary>
    public bool IsReady => Source is not { } proven || proven.Count > 0;

    public int Next()
    {
        if (_asked != 0)
        {
            int asked = _asked;
            _asked = 0;
            return asked;
        }
        return Source is { } proven && proven.TryTake(out int number) ? number : DealNumbers.Random();
    }
}
