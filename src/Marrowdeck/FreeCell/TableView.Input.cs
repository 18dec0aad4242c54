using Marrowdeck.Cards;

namespace Marrowdeck.FreeCell;

/// <summary>The table's card input, the movable marks and the card backs.</summary>
public sealed partial class TableView
{
    /// <summary>Cards may take presses now: nothing holds input off and the game is not over.</summary>
    public bool IsInputOpen => Gate.IsOpen;

    /// <summary>No card takes presses, until the next <see cref="UnlockInput"/>.</summary>
    public void LockInput() => Gate.Close();

    /// <summary>Every card takes presses again as soon as nothing is in flight; not while the game is over or being set up.</summary>
    public void UnlockInput() => Gate.OpenWhenLanded();

    /// <summary>No card takes presses until the next game is dealt or laid out.</summary>
    public void LockAllCards() => Gate.Lock();

    protected override void ApplyInput(bool on)
    {
        foreach (var piece in Pieces) piece.SetTouchable(on);
    }

    public void ShowMovable(IReadOnlyList<int> movable, IReadOnlyList<int> stuck)
    {
        foreach (int v in movable) Pieces[v].ShowLiftable(true);
        foreach (int v in stuck) Pieces[v].ShowLiftable(false);
    }
}
