using System.Globalization;

namespace Marrowdeck.Klondike.Solving;

/// <summary>
/// One step a player makes on the Klondike table: a press on the stock (a draw, or turning the waste over
/// once the stock is empty), or a move of the card or run that starts at place <see cref="Index"/> of slot
/// <see cref="From"/> onto slot <see cref="To"/>. Slots are the board's: columns 0–6, foundations 7–10, and
/// <see cref="Piles.Waste"/> for the waste's top card. As text: "draw", "turn", "3.4>5" (column 3 from its
/// fifth card onto column 5), "w>8" (the waste's top card onto foundation 8), "9>2".
/// </summary>
public readonly record struct Step(StepKind Kind, int From, int Index, int To)
{
    private const string DrawText = "draw";
    private const string TurnOverText = "turn";
    private const string WasteText = "w";

    public static Step Draw => new(StepKind.Draw, Piles.Stock, 0, Piles.Waste);

    public static Step TurnOver => new(StepKind.TurnOver, Piles.Stock, 0, Piles.Stock);

    public static Step Move(int from, int index, int to) => new(StepKind.Move, from, index, to);

    public override string ToString() => Kind switch
    {
        StepKind.Draw => DrawText,
        StepKind.TurnOver => TurnOverText,
        _ when From == Piles.Waste => $"{WasteText}>{To}",
        _ when Piles.IsColumn(From) => $"{From}.{Index}>{To}",
        _ => $"{From}>{To}",
    };

    /// <summary>Reads a step written by <see cref="ToString"/>; false for anything else, slots out of range included.</summary>
    public static bool TryParse(string? text, out Step step)
    {
        step = default;
        if (text == DrawText) step = Draw;
        else if (text == TurnOverText) step = TurnOver;
        else if (text is null) return false;
        else
        {
            int arrow = text.IndexOf('>');
            if (arrow <= 0 || !TryNumber(text.AsSpan(arrow + 1), out int to) || !Piles.IsOnBoard(to)) return false;
            var source = text.AsSpan(0, arrow);
            int dot = source.IndexOf('.');
            if (source.SequenceEqual(WasteText)) step = Move(Piles.Waste, 0, to);
            else if (dot < 0 && TryNumber(source, out int foundation) && foundation >= Piles.FirstFoundation && foundation < Piles.BoardSlots)
                step = Move(foundation, 0, to);
            else if (dot > 0 && TryNumber(source[..dot], out int column) && Piles.IsColumn(column) && TryNumber(source[(dot + 1)..], out int index))
                step = Move(column, index, to);
            else return false;
        }
        return true;
    }

    private static bool TryNumber(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value < 1000;
}
