using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Play;

namespace Marrowdeck.Klondike;

/// <summary>The table's carrying of held cards, move flights and settling, putting refused runs back, and the stock's presses.</summary>
public sealed partial class TableView
{
    /// <summary>Carries the held cards under the pointer; the first drag event of a carry lifts them in front of everything.</summary>
    public void Carry(Vector2 position) => Held.Carry(Pieces, position, Layout.FanStep, Layout.LiftDepth);

    /// <summary>
    /// Flies the carried cards to slot <paramref name="slot"/> from place <paramref name="place"/>. A card from
    /// the waste (<paramref name="fromWaste"/> ≥ 0) leaves it now, as it has left the board's lists; the
    /// uncovered card (≥ 0) is turned up when the cards land.
    /// </summary>
    public void FlyMove(Vector2 position, int slot, int place, int uncovered, int fromWaste)
    {
        var moving = Held.Release();
        CloseInput();
        if (fromWaste >= 0) Stock.RemoveFromWaste(Pieces, fromWaste);
        var flights = CardFlights.FlyRun(Pieces, moving, position, place, Piles.IsColumn(slot), Layout.FanStep, Layout.LiftDepth,
            MoveFlight, MoveFlightStep, _sound.CardPlaced);
        var landed = Epoch.Guard(() => MoveLanded(moving, uncovered));
        if (flights.Length == 0) landed();
        else flights[^1].OnComplete(landed);
    }

    /// <summary>The landed cards take their slot and places; the card the move uncovered is turned up.</summary>
    private void MoveLanded(List<int> moving, int uncovered)
    {
        foreach (int v in moving) Settler.Settle(Pieces, v, Board.Slots);
        if (uncovered >= 0) TurnUp(uncovered);
        OpenInputWhenLanded();
    }

    /// <summary>
    /// A refused drop: the carried cards snap back to where the board has them, with the wrong-move sound.
    /// A card an undo is flying back meanwhile settles when it lands; one that is only turning settles now.
    /// </summary>
    public void PutBack(Vector2 position, int place, int slot)
    {
        foreach (int v in Held.Ids)
        {
            if (!Pieces[v].IsAnimating || Pieces[v].IsTurning) Settle(v);
            _sound.WrongMove();
        }
        Held.Clear();
    }

    /// <summary>
    /// A press on the stock: a draw, whose cards take no presses until they have landed, or the waste turned
    /// over when the stock is empty. Presses within the guard are lost.
    /// </summary>
    public void Draw()
    {
        HideHint();
        if (!Stock.TakePress()) return;
        Board.StartTimeOnFirstTouch();
        Board.Undone.Clear();
        if (Stock.Cards.Count == 0)
        {
            TurnWasteOver();
            return;
        }
        DrawCards(_play.DrawMode);
        _play.MoveCount += 1;
    }

    /// <summary>
    /// Plays an undone draw or turn-over again. A draw takes as many cards as it took then: three, or one,
    /// which was a one-card draw unless fewer than three were left to draw.
    /// </summary>
    public void RedoStock(MoveRecord record)
    {
        if (record.Place == -1)
        {
            TurnWasteOver();
            return;
        }
        var mode = record.Cards.Count == 3 ? DrawMode.ThreeCards
            : Stock.Cards.Count >= 3 ? DrawMode.OneCard : _play.DrawMode;
        DrawCards(mode);
    }

    private void TurnWasteOver()
    {
        Board.AddRecord(-1, Piles.Stock, Piles.Stock, -1);
        Stock.TurnWasteOver();
        ShowStockBacks();
    }

    /// <summary>A draw, whose cards take no presses until they have landed.</summary>
    private void DrawCards(DrawMode mode)
    {
        CloseInput();
        Board.AddRecord(Stock.Draw(mode, Pieces));
        OpenInputWhenLanded();
    }

    /// <summary>The waste has been turned over: its pieces show their backs at the stock. Only their own flights stop.</summary>
    private void ShowStockBacks()
    {
        foreach (int v in Stock.Cards)
        {
            var piece = Pieces[v];
            piece.Halt();
            piece.TurnFaceDown();
            piece.Node.LocalPosition = new Vector3(Layout.StockAnchor, 0);
        }
        Stock.Enable(StockMayOpen);
    }
}
