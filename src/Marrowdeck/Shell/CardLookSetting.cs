using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The two card-look flags in the store (see <see cref="CardLook"/>). A stored flag that is neither "TRUE"
/// nor "FALSE" is kept aside under its key's ".unreadable" name, said once in the log, and turned off.
/// </summary>
public static class CardLookSetting
{
    private static IKeyValueStore Store => Engine.Store;

    /// <summary>Sets aside what cannot be read, so the store holds only flags the look reads as written.</summary>
    public static void Check()
    {
        CheckFlag(CardLook.FourColourKey);
        CheckFlag(CardLook.LargeIndexKey);
    }

    public static void ToggleFourColour() => Turn(CardLook.FourColourKey);

    public static void ToggleLargeIndex() => Turn(CardLook.LargeIndexKey);

    private static void Turn(string key) => Store.SetString(key, Store.GetString(key) == CardLook.On ? CardLook.Off : CardLook.On);

    private static void CheckFlag(string key)
    {
        if (!Store.HasKey(key)) return;
        // A value of another kind (a number) reads as no string at all: the fallback tells it apart.
        const string notText = "\0";
        string text = Store.GetString(key, notText);
        if (text is CardLook.On or CardLook.Off) return;
        if (text == notText) text = Store.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string aside = UnreadableKey.Free(Store, key);
        Store.SetString(aside, text);
        Store.SetString(key, CardLook.Off);
        Log.Warn($"The card setting under {key} could not be read (it is neither {CardLook.On} nor {CardLook.Off}); it was kept under {aside} and is off.");
    }
}
