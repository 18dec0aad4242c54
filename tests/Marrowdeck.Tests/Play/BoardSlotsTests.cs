/*
 * Exercises one three-slot board from filling to clearing: finding a card, checking a run in
 * place, taking a run off the end and reading the top. Later assertions depend on the earlier
 * take, so their order matters.
 */
using Marrowdeck.Play;

namespace Marrowdeck.Tests.Play;

public sealed class BoardSlotsTests
{
    [Fact]
    public void Runs_are_found_taken_and_checked_in_place()
    {
        var board = new BoardSlots(3);
        board[0].AddRange([5, 6, 7, 8]);
        board[2].Add(9);

        Assert.True(board.TryFind(7, out int slot, out int place));
        Assert.Equal((0, 2), (slot, place));
        Assert.False(board.TryFind(1, out _, out _));
        Assert.True(board.RunLiesAt(0, 2, [7, 8]));
        Assert.False(board.RunLiesAt(0, 1, [7, 8]));
        // The run matches the whole slot, so only the negative place can make this false.
        Assert.False(board.RunLiesAt(0, -1, [5, 6, 7, 8]));

        Assert.Equal([7, 8], board.TakeFrom(0, 2));
        Assert.Equal([5, 6], board[0]);
        Assert.Equal(6, board.Top(0));
        Assert.Equal(-1, board.Top(1));
        Assert.True(board.IsEmpty(1));

        board.Clear();
        Assert.All(board.All, s => Assert.Empty(s));
    }
}
