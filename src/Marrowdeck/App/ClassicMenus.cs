/*
 * Builds the menu widgets of one game scene and joins them to the controllers that act on them.
 * The widgets come first and the controller after, since the controller takes the finished nodes.
 * On the home screen the click handlers therefore capture a variable that is filled in later. The
 * settings and card-back panels leave their layout to shared builders, with the settings builder
 * handed a function that makes the controller.
 */
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Play;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;

namespace Marrowdeck.App;

/// <summary>
/// Lays out the Klondike scene's menus: the loading panel, the home screen, the settings and the
/// card-back panel, and wires them to the scene manager. The bottom strip stays free for the banner.
/// </summary>
public static class ClassicMenus
{
    public const string Title = "Classic";

    /// <summary>
    /// Four kings with the ace of clubs in the middle place.
    /// </summary>
    private static readonly int[] Fan = [CardValue.Of(12, 0), CardValue.Of(12, 2), CardValue.Of(0, 1), CardValue.Of(12, 3), CardValue.Of(12, 1)];

    public static HomeScreen BuildHome(Scene scene, ScreenManager manager)
    {
        var node = MenuLayout.Home(scene, Title);
        MenuLayout.Fan(scene, node, Fan);

        // Still null while the buttons are made. The handlers read the variable when clicked, not
        // when created, so it only has to be assigned before the first click.
        HomeScreen? home = null;
        var arcade = UiKit.Button(scene, node, "LevelModeButton", "Level Mode", new Vector2(0, 20), MenuLayout.BigButton, () => home!.OnLevelsClick(), fontSize: 54);
        var classis = UiKit.Button(scene, node, "FreePlayButton", "Free Play", new Vector2(0, -160), MenuLayout.BigButton, () => home!.OnFreePlayClick(), fontSize: 54);
        UiKit.Button(scene, node, "SettingsButton", "Settings", new Vector2(-165, -330), MenuLayout.SmallButton, () => home!.OnSettingsClick(), fontSize: 40);
        var more = UiKit.Button(scene, node, "MoreGamesButton", "More Games", new Vector2(165, -330), MenuLayout.SmallButton, () => home!.OnMoreGamesClick(), fontSize: 40);
        UiKit.Button(scene, node, "PrivacyButton", "Privacy", new Vector2(-165, -470), MenuLayout.SmallButton, () => home!.OnPrivacyPolicyClick(), fontSize: 40);
        UiKit.Button(scene, node, "HubButton", "All Games", new Vector2(165, -470), MenuLayout.SmallButton, () => home!.OnHubClick(), fontSize: 40);
        UiKit.Button(scene, node, "StatisticsButton", "Statistics", new Vector2(0, -610), MenuLayout.SmallButton, () => home!.OnStatisticsClick(), fontSize: 40);

        // Only these three buttons are handed to the controller. The others reach it just through
        // their click handlers.
        home = new HomeScreen(node, manager) { LevelsButton = arcade, FreePlayButton = classis, MoreGamesButton = more };
        home.MoreGamesUrl = AppLinks.MoreGameURL;
        home.PrivacyPolicyUrl = AppLinks.PrivacyPolicyURL;
        manager.Home = home;
        // Placed under the same node as the buttons, 140 below Statistics, which keeps the spacing
        // of the rows above it.
        DealPopupMenu.Build(scene, manager, node, new Vector2(0, -750));
        return home;
    }

    public static LoadingPanel BuildLoading(Scene scene, ScreenManager manager)
    {
        var (node, bar) = MenuLayout.Loading(scene, Title);
        return new LoadingPanel(scene, node, manager, bar);
    }

    /// <summary>
    /// The shared builder passes its laid-out widgets in as w, and this function picks out the ones
    /// the controller needs and adds the card-back pictures.
    /// </summary>
    public static SettingsPanel BuildSettings(Scene scene, ScreenManager manager, PlayScreen play) =>
        DrawSettingsMenu.Build(scene, manager, w => new SettingsPanel(scene, w.Panel, manager, play)
        {
            SoundButton = w.SoundBtn,
            OneDraw = w.OneDraw,
            ThreeDraw = w.ThreeDraw,
            CardBackPictures = CardPictures.Backs,
            CardBackPreview = w.CardBackImg,
        });

    /// <summary>
    /// The shared builder also stores the new panel in manager.CardBacks, so a caller needn't do
    /// so.
    /// </summary>
    public static CardBackPanel BuildCardPack(Scene scene, ScreenManager manager, ICardBackTable table) =>
        CardPackMenu.Build(scene, manager, table);
}
