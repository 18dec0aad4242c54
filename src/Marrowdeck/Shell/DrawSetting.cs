using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The draw setting Klondike and FreeCell keep under their own key: 1 (draw one, the default) or 3.
/// Anything stored but 1, a damaged value included, reads as three.
/// </summary>
public sealed class DrawSetting(string key)
{
    public string Key { get; } = key;

    public void Create(IKeyValueStore store)
    {
        if (!store.HasKey(Key)) store.SetInt(Key, 1);
    }

    public bool IsOneDraw(IKeyValueStore store) => store.GetInt(Key) == 1;

    /// <summary>Stores the choice; false when the stored value already was it. A damaged value is replaced by a 3 when three is chosen.</summary>
    public bool Set(IKeyValueStore store, bool isOneMode)
    {
        int mode = isOneMode ? 1 : 3;
        if (store.HasKey(Key) && store.GetInt(Key) == mode) return false;
        store.SetInt(Key, mode);
        return true;
    }
}

/// <summary>A scene manager that keeps a draw setting, as its settings panel reads and changes it.</summary>
public interface IDrawMode
{
    bool IsModeOneDraw();
    void SettingMode(bool isOneMode);
}
