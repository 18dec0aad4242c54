using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// A game's "Winnable deals only" choice for free play, kept under its own key once chosen: 1 (on, the default) or 0.
/// Anything else stored there is kept aside, reported once and replaced by the default.
/// </summary>
public sealed class WinnableSetting(string key)
{
    public string Key { get; } = key;

    public bool IsOn
    {
        get
        {
            var store = Engine.Store;
            // The default is not written: only a player's own choice is kept.
            if (!store.HasKey(Key)) return true;
            int value = store.GetInt(Key, -1);
            if (value is 0 or 1) return value == 1;
            string aside = UnreadableKey.Free(store, Key);
            store.SetString(aside, store.GetString(Key, value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            store.SetInt(Key, 1);
            Log.Warn($"The setting under {Key} could not be read; it was kept under {aside} and winnable deals only is on.");
            return true;
        }
        set => Engine.Store.SetInt(Key, value ? 1 : 0);
    }
}
