using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Play;

namespace Marrowdeck.FreeCell;

/// <summary>The table's carrying of the run in hand, move flights and settling, and putting refused runs back.</summary>
public sealed partial class TableView
{
    /// <summary>Carries the run under the pointer; the first drag event of a carry lifts it in front of everything.</summary>
    public void Carry(Vector2 position) => Held.Carry(Pieces, position, Layout.FanStep, CarryDepth);

    /// <summary>Flies the run in hand to slot <paramref name="slot"/> from place <paramref name="place"/>, with a sound per card.</summary>
    public void FlyHeldRun(int slot, int place)
    {
        var moving = Held.Release();
        CloseInput();
        var flights = CardFlights.FlyRun(Pieces, moving, Layout.Anchor(slot), place, Piles.IsColumn(slot), Layout.FanStep, CarryDepth,
            MoveFlight, MoveFlightStep, _sound.CardPlaced);
        if (flights.Length == 0) MoveLanded(moving);
        else flights[^1].OnComplete(Epoch.Guard(() => MoveLanded(moving)));
    }

    /// <summary>
    /// The move has landed: the cards take their slot and places, the game is saved, input comes back, and
    /// then the movable marks (with a possible automatic-finish offer) and the win test see the new board.
    /// </summary>
    private void MoveLanded(List<int> moving)
    {
        EndHints();
        foreach (int v in moving) Settle(v);
        SettleAtRest();
        SaveGame();
        OpenInputWhenLanded();
        Held.Clear();
        Board.ShowMovable();
        Board.CheckWin();
    }

    /// <summary>
    /// A refused drop or a refused press: the carried cards snap back to where the board has them, with the
    /// wrong-move sound once per card. A card that another flight has taken over settles when it lands.
    /// </summary>
    public void PutBackHeldRun()
    {
        foreach (int v in Held.Ids)
        {
            if (!Pieces[v].IsAnimating) Settle(v);
            _sound.WrongMove();
        }
        Held.Clear();
        OpenInputWhenLanded();
    }

    /// <summary>Puts a piece at rest where the board has it; a piece the board does not hold is left where it is.</summary>
    private void Settle(int v) => Settler.Settle(Pieces, v, Board.Slots);

    /// <summary>Every piece that no flight or carry holds goes to rest where the board has it.</summary>
    private void SettleAtRest() => Settler.SettleAll(Pieces, Board.Slots, piece => piece.IsAnimating || Held.Contains(piece.Value));
}
