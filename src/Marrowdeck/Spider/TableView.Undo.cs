using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Spider;

/// <summary>The table's flight of a completed suit, the win, undo playback, redo and the win animation.</summary>
public sealed partial class TableView
{
    private bool _suitFlying;

    /// <summary>
    /// A completed suit (its 13 ids, king first) flies to the completed area; when its ace arrives the card
    /// <paramref name="r"/> it uncovered (≥ 0) turns up, the game is saved, and the eighth suit wins.
    /// </summary>
    public void FlySuitHome(List<int> ids, int r)
    {
        BeginAction();
        _suitFlying = true;
        int s = SuitsCollected;
        var target = Layout.CollectedSuit(s);
        for (int j = 0; j < ids.Count; j++)
        {
            var piece = Pieces[ids[j]];
            piece.Halt();
            piece.SetTouchable(false);
            piece.Slot = Piles.NoColumn;
            piece.Place = -1;
            var flight = Engine.Tweens.Move(piece.Node, new Vector3(target, j - Piles.Suit - Piles.Suit * s),
                j * RowStep + Flight);
            if (j == ids.Count - 1) flight.OnComplete(Epoch.Guard(() => SuitLanded(r)));
        }
    }

    private void SuitLanded(int r)
    {
        _suitFlying = false;
        if (r >= 0) TurnUp(r);
        SuitsCollected++;
        SettleAll();
        EndAction();
        SaveGame();
        if (SuitsCollected < Piles.Suits) return;
        LockInput();
        PlayScreen.ShowWin();
    }

    /// <summary>The undo button: the newest action is undone, once everything before it has landed.</summary>
    public void Undo()
    {
        if (!MayLift || PlayScreen.IsPaused) return;
        Board.Undo();
    }

    /// <summary>The redo button: the newest undone action is played again, once everything before it has landed.</summary>
    public void Redo()
    {
        if (!MayLift || PlayScreen.IsPaused) return;
        Board.Redo();
    }

    /// <summary>
    /// Plays an undo back; the model already has the cards where they return to. The cards
    /// <paramref name="down"/> and <paramref name="downAboveKing"/> (≥ 0) turn face down again, every card of
    /// the record flies to its place in its column or on the stock, and when all have landed the game is saved.
    /// </summary>
    public void PlayUndo(MoveRecord record, int down, int downAboveKing)
    {
        BeginAction();
        if (down >= 0) TurnDown(down);
        if (downAboveKing >= 0) TurnDown(downAboveKing);
        if (record.IsDeal) RowsDealt--;
        bool suit = record.CompletedSuit;
        Playback.Play(Pieces, record.Ids, (_, id) => RestingPlace(id), Flight,
            id => Settler.Settle(Pieces, id, Board.Ids), () => UndoLanded(suit));
    }

    private void UndoLanded(bool suit)
    {
        if (suit) SuitsCollected--;
        SettleAll();
        EndAction();
        SaveGame();
    }

    /// <summary>Where the model has card <paramref name="id"/>: its place in a column, or its pile on the stock.</summary>
    private Vector3 RestingPlace(int id) =>
        Board.Ids.TryFind(id, out int c, out int k) ? Board.CardPosition(c, k) : Layout.StockPlace(id);

    /// <summary>
    /// The cards fly through the frame after a win, and a new game follows; card input stays off meanwhile.
    /// The frame takes the cards from whatever moves them (a deal, a move, a frame already under way).
    /// </summary>
    public void ShowWin()
    {
        StopWin();
        Win.Begin(Pieces);
        HideHint();
        LockInput();
        Board.DropHeld();
        Held.Clear();
        var nodes = Pieces.Select(p => p.Node).ToArray();
        var size = new Vector2(Layout.CardWidth, Layout.CardHeight);
        _winFrame = new WinFrame(nodes, Board.Collected, size, Flight, _sound.CardPlaced, WinAnimationEnded);
    }

    private void WinAnimationEnded()
    {
        Win.End();
        _winFrame = null;
        PlayScreen.NewGame();
    }

    public void StopWin()
    {
        _winFrame?.StopAnimation();
        _winFrame = null;
        Win.End();
    }

    /// <summary>Spider has no automatic finish: there is nothing to run.</summary>
    void IPlayTable.RunAutoFinish() { }
}
