using Marrowdeck.Cards;

namespace Marrowdeck.Spider.Solving;

/// <summary>
/// The proof of a solution: plays its steps on the deal as the table would. The game's <see cref="Rules"/>
/// decide what may be lifted and where it may go, as they do for the player; the columns are laid out, rows
/// dealt and suits collected as the board does it. Nothing here shares code with the solver's own moves.
/// </summary>
public static class SolutionReplay
{
    public static bool Wins(int number, int suits, IReadOnlyList<Step> steps)
    {
        if (!DealNumbers.IsValid(number) || suits is not (1 or 2 or 4)) return false;
        var table = new ReplayTable(NumberedDeal.Deck(number, suits));
        foreach (var step in steps)
            if (!table.Play(step)) return false;
        return table.IsWon;
    }
}
