using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The settings of the games with a draw setting (Klondike, FreeCell): sound, draw one or three, and the card back.</summary>
public static class DrawSettingsMenu
{
    /// <summary>The laid-out widgets a game's settings controller takes.</summary>
    public sealed record Widgets(Node Panel, Image SoundBtn, Image OneDraw, Image ThreeDraw, Image CardBackImg);

    /// <summary>Lays the panel out; <paramref name="create"/> makes the game's controller, which the rows then reach.</summary>
    public static T Build<T>(Scene scene, ScreenManagerBase manager, Func<Widgets, T> create) where T : DrawSettingsPanelBase
    {
        var (node, card) = MenuLayout.Settings(scene);
        T? settings = null;
        var sound = MenuLayout.SoundRow(scene, card, () => settings!.OnSoundClick());
        var one = MenuLayout.TickRow(scene, card, "DrawOneBox", "Draw one card", 280, () => settings!.SettingMode(true), ticked: true);
        var three = MenuLayout.TickRow(scene, card, "DrawThreeBox", "Draw three cards", 160, () => settings!.SettingMode(false), ticked: false);
        var look = CardLookRows.Build(scene, card, manager.Sound, 40, -80);
        var preview = MenuLayout.CardBackRows(scene, card, () => settings!.OnCardBacksClick(), () => settings!.OnBackClick());
        settings = create(new Widgets(node, sound, one, three, preview));
        settings.CardLook = look;
        manager.Settings = settings;
        return settings;
    }
}
