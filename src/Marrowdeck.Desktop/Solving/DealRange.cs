/*
 * Turns typed text into an inclusive run of deal numbers. TryParse splits on the dash and gives
 * each part to TryNumber, which takes plain digits only and then asks DealNumbers whether the
 * number is valid.
 */
using System.Globalization;
using Marrowdeck.Cards;

namespace Marrowdeck.Desktop.Solving;

/// <summary>Deal numbers from <see cref="First"/> to <see cref="Last"/>, written "A-B" or one number "N".</summary>
public readonly record struct DealRange(int First, int Last)
{
    public int Count => Last - First + 1;

    public static bool TryParse(string text, out DealRange range)
    {
        range = default;
        var parts = text.Trim().Split('-');
        // "-5" splits into an empty part and "5", so it fails here on the empty first part.
        if (parts.Length > 2 || !TryNumber(parts[0], out int first)) return false;
        int last = first;
        if (parts.Length == 2 && !TryNumber(parts[1], out last)) return false;
        if (last < first) return false;
        range = new DealRange(first, last);
        return true;
    }

    public static bool TryNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number) && DealNumbers.IsValid(number);
}
