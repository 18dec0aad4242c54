using Marrowdeck.Cards;

namespace Marrowdeck.Play;

/// <summary>
/// Puts pieces at rest where the board has them. The board's slots list piece numbers (the index of a
/// piece in the table's array), bottom first; a settled piece takes its slot and its place in it, from
/// which the game's piece works out where it lies. After a landing the board decides, not the piece: an
/// undo may have overtaken a carry, a hint's run may have been taken over.
/// </summary>
public static class Settler
{
    /// <summary>Piece <paramref name="id"/> takes the slot and place the board gives it; false when no slot holds it.</summary>
    public static bool Settle(IReadOnlyList<CardPiece> pieces, int id, BoardSlots board)
    {
        if (!board.TryFind(id, out int slot, out int place)) return false;
        Place(pieces[id], slot, place);
        return true;
    }

    /// <summary>
    /// Every piece the board holds goes to rest, except those <paramref name="leave"/> names (still flying
    /// elsewhere, or carried). <paramref name="place"/> lays one piece down; by default it takes the slot and place.
    /// </summary>
    public static void SettleAll(IReadOnlyList<CardPiece> pieces, BoardSlots board, Func<CardPiece, bool>? leave = null,
        Action<CardPiece, int, int>? place = null)
    {
        place ??= Place;
        for (int s = 0; s < board.Count; s++)
        {
            var ids = board[s];
            for (int k = 0; k < ids.Count; k++)
            {
                var piece = pieces[ids[k]];
                if (leave != null && leave(piece)) continue;
                place(piece, s, k);
            }
        }
    }

    private static void Place(CardPiece piece, int slot, int place)
    {
        piece.Slot = slot;
        piece.Place = place;
    }
}
