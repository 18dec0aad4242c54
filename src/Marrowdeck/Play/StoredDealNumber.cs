using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Play;

/// <summary>
/// The deal number of a stored game in progress, kept under a key of its own beside the game, so the
/// game's own stored format stays as it is. A number that cannot be read is set aside and reads as unknown (0).
/// </summary>
public static class StoredDealNumber
{
    public static void Write(string key, int number)
    {
        if (DealNumbers.IsValid(number)) Engine.Store.SetInt(key, number);
        else Engine.Store.DeleteKey(key);
    }

    /// <summary>The stored number; 0 when there is none or it is not a valid deal number (then kept aside and logged).</summary>
    public static int Read(string key)
    {
        var store = Engine.Store;
        if (!store.HasKey(key)) return 0;
        int number = store.GetInt(key, 0);
        if (DealNumbers.IsValid(number)) return number;
        string text = store.GetString(key, number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        string aside = UnreadableKey.Free(store, key);
        store.SetString(aside, text);
        store.DeleteKey(key);
        Log.Warn($"The deal number under {key} could not be read; it was kept under {aside} and the game goes on without one.");
        return 0;
    }
}
