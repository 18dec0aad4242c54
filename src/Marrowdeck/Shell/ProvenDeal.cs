using System.Globalization;
using Marrowdeck.Cards;

namespace Marrowdeck.Shell;

/// <summary>A deal a solver has won, with the winning steps as their text: stored as one line, the number and then the steps, space-separated.</summary>
public sealed record ProvenDeal(int Number, IReadOnlyList<string> Steps)
{
    public override string ToString() => Number.ToString(CultureInfo.InvariantCulture) + " " + string.Join(' ', Steps);

    /// <summary>A step's text travels inside a line between spaces, so it may hold neither.</summary>
    public static bool IsStorable(IReadOnlyList<string> steps) =>
        steps.Count > 0 && steps.All(s => s.Length > 0 && s.IndexOfAny([' ', '\n', '\r']) < 0);

    /// <summary>Reads a line <see cref="ToString"/> wrote; false for anything else, a number outside the deal range included.</summary>
    public static bool TryParse(string line, out ProvenDeal? deal)
    {
        deal = null;
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return false;
        if (!DealNumbers.IsValid(number)) return false;
        deal = new ProvenDeal(number, parts[1..]);
        return true;
    }
}
