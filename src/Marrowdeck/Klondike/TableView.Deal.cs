using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Klondike;

/// <summary>The table's pieces and markers, and each game's deal: gathering the cards, shaping the deck and dealing it column by column.</summary>
public sealed partial class TableView
{
    /// <summary>Builds the pieces and markers (once per scene) and deals a first board into the model.</summary>
    public void BuildTable()
    {
        if (Pieces.Length == 0) BuildPieces();
        else
        {
            foreach (var piece in Pieces) piece.Halt();
            ResetPieces();
        }
        Epoch.Next();
        _dealing = true;
        Stock.Enable(false);
        Dealer.Fill(Deck);
        Board.Reset();
        DealIntoBoard();
        for (int i = 0; i < Pieces.Length; i++)
        {
            var piece = Pieces[i];
            piece.Value = i;
            piece.Node.LocalPosition = new Vector3(Layout.StockAnchor, 0);
            piece.TurnFaceDown();
        }
        FillStock();
        ChangeCardBack(CardBack);
    }

    private void BuildPieces()
    {
        float scale = Layout.CardScale;
        Pieces = new Piece[Piles.Cards];
        for (int i = 0; i < Pieces.Length; i++)
            Pieces[i] = new Piece(CardTable.Place(_templates.Card, $"Card {i}", scale), _templates.Faces, _templates.Backs, Layout, Board);
        for (int s = 0; s < Piles.BoardSlots; s++)
            _markers[s] = CardTable.Marker(_templates.Slot, $"Slot {s}", scale, Layout.SlotAnchors[s], s >= Piles.FirstFoundation ? _templates.FoundationPicture : null);
    }

    /// <summary>Takes the next deal's shaped deck and deals it into the model.</summary>
    private void DealIntoBoard()
    {
        NumberedDeal.Deck(TakeDealNumber()).CopyTo(Deck, 0);
        Board.Deal(Deck);
    }

    /// <summary>Takes the cards off the board and deals a new board into the model; the deal animation follows with <see cref="Deal"/>.</summary>
    public void StartNewGame()
    {
        Engine.Tweens.CancelAll();
        if (IsShowingWin) StopWin();
        HideHint();
        Epoch.Next();
        _dealing = true;
        Held.Clear();
        LockInput();
        _gathering = true;
        GatherPieces(new Vector3(Layout.StockAnchor, 0), Gathered);
        Board.Reset();
        DealIntoBoard();
        Stock.Fill(Dealer.StockCards(Deck));
    }

    /// <summary>The pieces are back at the stock: they wait for the deal, the undealt ones in the stock.</summary>
    private void Gathered()
    {
        _gathering = false;
        ResetPieces();
        FillStock();
    }

    /// <summary>Every piece back to its waiting state; input waits for the deal.</summary>
    private void ResetPieces()
    {
        foreach (var piece in Pieces) piece.ResetForDeal();
        Gate.Unlock();
    }

    /// <summary>Hands the undealt cards to the stock, each piece taking its index there as its place.</summary>
    private void FillStock()
    {
        var cards = Dealer.StockCards(Deck);
        for (int k = 0; k < cards.Count; k++) Pieces[cards[k]].Place = k;
        Stock.Fill(cards);
    }

    /// <summary>
    /// Deals the board column by column; pieces still gathering from the last game are set at the stock first.
    /// A deal due while the cards fly through the diamond waits for the new game the diamond ends in.
    /// </summary>
    public void Deal()
    {
        if (IsShowingWin) return;
        if (_gathering)
        {
            foreach (var piece in Pieces)
            {
                piece.Halt();
                piece.Node.LocalPosition = new Vector3(Layout.StockAnchor, 0);
            }
            Gathered();
        }
        _dealing = true;
        CloseInput();
        DealColumn(0);
    }

    /// <summary>
    /// Deals column c: turns up the previous column's top card, flies this column's cards, and goes on with
    /// the next column when they have landed; after the last, the deal has landed.
    /// </summary>
    private void DealColumn(int c)
    {
        int s = Dealer.FirstOf(c);
        if (c > 0) TurnUp(Deck[s - 1]);
        if (c >= Piles.Columns) return;
        var anchor = Layout.SlotAnchors[c];
        for (int k = 0; k <= c; k++)
        {
            var piece = Pieces[Deck[s + k]];
            piece.Halt();
            var flight = Engine.Tweens.Move(piece.Node, new Vector3(anchor.X, anchor.Y - k * Layout.FanStep, -k),
                0.1f + 0.05f * (k + 1), Ease.InCubic);
            _sound.CardPlaced();
            if (k == c) flight.OnComplete(Epoch.Guard(() => ColumnLanded(c)));
        }
    }

    private void ColumnLanded(int c)
    {
        int s = Dealer.FirstOf(c);
        for (int k = 0; k <= c; k++) Settler.Settle(Pieces, Deck[s + k], Board.Slots);
        DealColumn(c + 1);
        if (c < Piles.Columns - 1) return;
        FinishDeal();
        DealLanded?.Invoke();
    }

    /// <summary>The deal has landed: the play buttons and the stock come on.</summary>
    private void FinishDeal()
    {
        _play.EnableButtons(true);
        _dealing = false;
        Diamond.Reset();
        OpenInputWhenLanded();
    }
}
