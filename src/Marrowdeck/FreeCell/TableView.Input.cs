using Marrowdeck.Cards;

namespace Marrowdeck.FreeCell;

/// <summary>The table's card input, the movable marks and the card backs.</summary>
public sealed partial class TableView
{
    /// <summary>Cards may take presses now: nothing holds input off and the game is not over.</summary>
    public bool IsInputOpen => Gate.IsOpen;

    /// <summary>An action starts: no card takes presses until it has ended and everything has landed.</summary>
    public void CloseInput() => Gate.Close();

    /// <summary>The action has ended: every card takes presses again as soon as nothing is in flight.</summary>
    private void OpenInputWhenLanded() => Gate.OpenWhenLanded();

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
