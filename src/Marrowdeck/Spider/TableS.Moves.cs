using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>The table's carrying of held runs, move flights and their landing, putting refused runs back, and stock deals.</summary>
public sealed partial class TableS
{
    /// <summary>The held run follows the pointer; the first drag event of a carry lifts it in front of everything.</summary>
    public void DragCard(Vector2 position) =>
        isDrag = CardTable.Carry(Cards, Result, position, GameDataS.CARD_RATIO_HEIGHT, GameDataS.DEPT, isDrag);

    /// <summary>
    /// Flies a moved run to column <paramref name="d"/> from place <paramref name="j"/>, its first card to
    /// <paramref name="position"/>. When it has landed the uncovered card <paramref name="r"/> (≥ 0) turns up,
    /// <paramref name="done"/> refreshes the destination, a suit completed there is collected, and the game is saved.
    /// </summary>
    public void Handle_OnCardEndDrag(Vector2 position, int d, int j, int r, List<int> moving, Action done)
    {
        _lifted = false;
        _busy = true;
        BlockClick();
        PlayScreen.ActiveUI(false);
        foreach (int id in moving) Cards[id].TurnInteractable(false);
        // A move flies at its landing depth, place j and on, not lifted in front.
        var flights = CardFlights.FlyRun(Cards, moving, position, 0, true, GameDataS.CARD_RATIO_HEIGHT, j,
            MoveFlight, MoveFlightStep, Audio.PlaySoundSortCard);
        if (flights.Length > 0) flights[^1].OnComplete(() => MoveLanded(d, j, r, moving, done));
    }

    private void MoveLanded(int d, int j, int r, List<int> moving, Action done)
    {
        for (int k = 0; k < moving.Count; k++)
        {
            Cards[moving[k]].Collum = d;
            Cards[moving[k]].Index = j + k;
        }
        if (r < 0) MoveFinished(d, done);
        else
        {
            AnimationCard(r);
            Later(RevealPause, () => MoveFinished(d, done));
        }
    }

    private void MoveFinished(int d, Action done)
    {
        Result.Clear();
        isDrag = false;
        SettleAll();
        done();
        if (Model.CheckSuitInCollum(d)) return;
        EndAction();
        SaveGame();
    }

    /// <summary>
    /// A run put back: its cards snap to their places in column <paramref name="c"/> from
    /// <paramref name="index"/>, first card at <paramref name="position"/>, with the wrong-move sound. A press
    /// that lifted nothing (it folded a column) ends here too, with nothing to put back; both save the game.
    /// </summary>
    public void Handle_OnCardEndDrag(Vector2 position, int index, int c)
    {
        for (int k = 0; k < Result.Count; k++)
        {
            var card = Cards[Result[k]];
            card.m_Transform.LocalPosition = new Vector3(position.X, position.Y - k * GameDataS.CARD_RATIO_HEIGHT, -(index + k));
            if (c < GameDataS.NUMBER_COLLUM) card.Index = index + k;
            Audio.PlaySoundWrong();
        }
        Result.Clear();
        isDrag = false;
        if (_lifted)
        {
            _lifted = false;
            EnableClick();
            PlayScreen.ActiveUI(true);
        }
        SaveGame();
    }

    /// <summary>A press on the stock: the next row flies out, one card onto every column. With every row dealt it only hides the hint.</summary>
    public void DrawCard()
    {
        if (PlayScreen.IsPaused) return;
        HideHint();
        if (CountDrawCards > GameDataS.MAXDRAWS || !MayLift) return;
        Model.StartTimeOnFirstTouch();
        BeginAction();
        int first = ComputeS.FirstOfRow(CountDrawCards);
        var lengths = Model.GetLenghAllCollums();
        var ids = new List<int>(GameDataS.ROW);
        var values = new List<int>(GameDataS.ROW);
        for (int c = 0; c < GameDataS.NUMBER_COLLUM; c++)
        {
            int id = first + c;
            var card = Cards[id];
            card.Halt();
            card.TurnInteractable(false);
            ids.Add(id);
            values.Add(CardValues[id]);
            card.Collum = c;
            card.Open();
            Audio.PlaySoundSortCard();
            var to = Model.PosDesDraw(c) with { Z = -lengths[c] };
            var flight = Engine.Tweens.Move(card.m_Transform, to, c * RowStep + GameDataS.TIME_MOVEDRAW);
            if (c == GameDataS.NUMBER_COLLUM - 1) flight.OnComplete(() => DealLanded(first, ids, values));
        }
    }

    /// <summary>The row has landed: the model takes it, its record is stored (collecting a suit it completed), and the game is saved.</summary>
    private void DealLanded(int first, List<int> ids, List<int> values)
    {
        Model.DrawCards(CardValues, CountDrawCards);
        CountDrawCards++;
        SettleAll();
        Model.AddUndo(first, ids, values);
        if (_suitFlying) return;
        EndAction();
        m_CardDraw.TurnOffShowHint();
        SaveGame();
    }
}
