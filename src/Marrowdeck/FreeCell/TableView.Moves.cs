using System.Numerics;
using Marrowdeck.Cards;

namespace Marrowdeck.FreeCell;

/// <summary>The table's carrying of the run in hand, move flights and settling, and putting refused runs back.</summary>
public sealed partial class TableView
{
    /// <summary>The run in hand, as the board model lifted it.</summary>
    public void SetResult(IReadOnlyList<int> values)
    {
        Result.Clear();
        Result.AddRange(values);
    }

    /// <summary>Carries the run under the pointer; the first drag event of a carry lifts it in front of everything.</summary>
    public void DragCard(Vector2 position) =>
        isDrag = CardTable.Carry(Cards, Result, position, GameDataF.CARD_RATIO, GameDataF.DEPT, isDrag);

    /// <summary>Flies the carried cards to slot <paramref name="collum"/> from place <paramref name="index"/>; the last two arguments are always −1.</summary>
    public void Handle_OnCardEndDrag(Vector2 position, int collum, int index, int cardflip, int value) =>
        MoveCardResultToCollum(position, collum, index);

    private void MoveCardResultToCollum(Vector2 position, int collum, int index)
    {
        var moving = new List<int>(Result);
        ResetResult();
        BlockAllCard();
        int game = _game;
        var flights = CardFlights.FlyRun(Cards, moving, position, index, GameDataF.IsColumn(collum), GameDataF.CARD_RATIO, GameDataF.DEPT,
            MoveFlight, MoveFlightStep, Audio.PlaySoundSortCard);
        if (flights.Length == 0) SetAttributeCardResult(collum, index, moving);
        else flights[^1].OnComplete(() => { if (game == _game) SetAttributeCardResult(collum, index, moving); });
    }

    /// <summary>
    /// The move has landed: the cards take their slot and places, the game is saved, input comes back, and
    /// then the movable marks (with a possible automatic-finish offer) and the win test see the new board.
    /// </summary>
    public void SetAttributeCardResult(int collum, int index, List<int> moving)
    {
        EndHints();
        foreach (int v in moving) SettleCard(v);
        SettleAtRest();
        SaveGame();
        EnablekAllCard();
        ResetResult();
        Model.ShowCardEnable();
        Model.CheckWin();
    }

    /// <summary>
    /// A refused drop or a refused press: the carried cards snap back to where the board has them, with the
    /// wrong-move sound once per card. A card that another flight has taken over settles when it lands.
    /// </summary>
    public void Handle_OnCardEndDrag(Vector2 position, int index, int collum)
    {
        foreach (int v in Result)
        {
            if (!Cards[v].IsAnimating) SettleCard(v);
            Audio.PlaySoundWrong();
        }
        ResetResult();
        EnablekAllCard();
    }

    public void ResetResult()
    {
        Result.Clear();
        isDrag = false;
    }

    /// <summary>Puts a piece at rest where the board has it; a piece the board does not hold is left where it is.</summary>
    private void SettleCard(int v) => CardFlights.SettleOn(Cards[v], Model.Collums);

    /// <summary>Every piece that no flight or carry holds goes to rest where the board has it.</summary>
    private void SettleAtRest()
    {
        var board = Model.Collums;
        for (int s = 0; s < board.Length; s++)
        {
            var list = board[s];
            for (int place = 0; place < list.Count; place++)
            {
                var card = Cards[list[place]];
                if (card.IsAnimating || Result.Contains(card.Value)) continue;
                card.Collum = s;
                card.Index = place;
            }
        }
    }
}
