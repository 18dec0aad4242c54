using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The settings of the games with a draw setting (Klondike, FreeCell): sound, draw one or three, the card look, winnable deals only, and the card back.</summary>
public static class DrawSettingsMenu
{
    /// <summary>The laid-out widgets a game's settings controller takes.</summary>
    public sealed record Widgets(Node Panel, Image SoundBtn, Image OneDraw, Image ThreeDraw, Image CardBackImg);

    /// <summary>Lays the panel out; <paramref name="create"/> makes the game's controller, which the rows then reach.</summary>
    public static T Build<T>(Scene scene, ScreenManagerBase manager, Func<Widgets, T> create) where T : DrawSettingsPanelBase
    {
        var (node, card) = MenuLayout.Settings(scene);
        T? settings = null;
        var sound = MenuLayout.SoundRow(scene, card, () => settings!.OnSoundClick(), 430);
        var one = MenuLayout.TickRow(scene, card, "DrawOneBox", "Draw one card", 315, () => settings!.SettingMode(true), ticked: true);
        var three = MenuLayout.TickRow(scene, card, "DrawThreeBox", "Draw three cards", 210, () => settings!.SettingMode(false), ticked: false);
        var look = CardLookRows.Build(scene, card, manager.Sound, 105, 0);
        WinnableRow.Build(scene, card, manager, -105);
        var preview = MenuLayout.CardBackRows(scene, card, () => settings!.OnCardBacksClick(), () => settings!.OnBackClick(), -255);
        settings = create(new Widgets(node, sound, one, three, preview));
        settings.CardLook = look;
        manager.Settings = settings;
        return settings;
    }
}
