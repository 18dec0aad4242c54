namespace Marrowdeck.Klondike;

/// <summary>The table's card and stock input, and the turning of column cards.</summary>
public sealed partial class TableView
{
    /// <summary>An action starts: card and stock presses are held off until it asks for them again and the pieces have come to rest.</summary>
    public void CloseInput() => Gate.Close();

    private void OpenInputWhenLanded() => Gate.OpenWhenLanded();

    protected override void ApplyInput(bool on)
    {
        foreach (var piece in Pieces) piece.SetTouchable(on);
        if (on) Stock.DisableCoveredWaste(Pieces);
        Stock.Enable(on && StockMayOpen);
    }

    private bool StockMayOpen => !_dealing && IsInputOpen;

    /// <summary>
    /// Turns a card face up with a turn, holding input off meanwhile. A flight of the card (a hint
    /// asked for while the move was landing) goes on under the turn.
    /// </summary>
    private void TurnUp(int v)
    {
        CloseInput();
        Pieces[v].Turn(0, TurnUpHalf).OnComplete(Epoch.Guard(() =>
        {
            var piece = Pieces[v];
            piece.TurnFaceUp();
            piece.SetTouchable(false);
            piece.Turn(Layout.CardScale, TurnUpHalf).OnComplete(Epoch.Guard(OpenInputWhenLanded));
        }));
    }

    /// <summary>Turns a card face down again, for an undo.</summary>
    private void TurnDown(int v) => Pieces[v].TurnOver(false, TurnDownHalf, Layout.CardScale);
}
