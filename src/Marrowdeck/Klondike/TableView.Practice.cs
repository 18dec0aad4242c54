using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Klondike;

/// <summary>A development run's shortcut to the end of a game, so that a finish can be tried without playing one out.</summary>
public sealed partial class TableView
{
    /// <summary>In a development run, E lays out an endgame; input held off by an animation comes back once nothing moves.</summary>
    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (Engine.DevMode && Engine.Input.WasPressed(Key.E)) LayOutEndgame();
    }

    /// <summary>
    /// Three moves from the end: clubs and diamonds home, spades up to the queen and hearts up to the jack;
    /// the king of spades alone in the first column, the king and queen of hearts in the second, the stock
    /// spent. Nothing is recorded, so there is nothing to undo.
    /// </summary>
    public void LayOutEndgame()
    {
        if (Pieces.Length == 0 || IsShowingWin) return;
        foreach (var piece in Pieces) piece.Halt();
        HideHint();
        Epoch.Next();
        Held.Clear();
        Board.Reset();
        _dealing = false;
        _gathering = false;
        Board.Slots[0].Add(CardValue.Of(CardValue.King, 1));
        Board.Slots[1].AddRange([CardValue.Of(CardValue.King, 2), CardValue.Of(CardValue.King - 1, 2)]);
        int[] suits = [0, 3, 1, 2];
        int[] highest = [CardValue.King, CardValue.King, CardValue.King - 1, CardValue.King - 2];
        for (int f = 0; f < Piles.Foundations; f++)
            for (int r = CardValue.Ace; r <= highest[f]; r++) Board.Slots[Piles.FirstFoundation + f].Add(CardValue.Of(r, suits[f]));
        Array.Clear(Board.FaceDown);
        Stock.Fill([]);
        foreach (var piece in Pieces) piece.TurnFaceUp();
        Settler.SettleAll(Pieces, Board.Slots);
        Gate.Unlock();
        FinishDeal();
    }
}
