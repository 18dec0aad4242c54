/*
 * Builds FreeCell's loading, home, settings and card-back panels on the shared menu layouts and
 * ties each to its controller. The home and loading builders also store their controller on the
 * scene manager, while the settings and card-back builders leave the layout to DrawSettingsMenu
 * and CardPackMenu. BuildSettings needs the play screen and BuildCardPack needs the table, so both
 * must exist before those calls.
 */
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Play;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using SettingsPanel = Marrowdeck.Shell.FreeCell.SettingsPanel;
using HomeScreen = Marrowdeck.Shell.FreeCell.HomeScreen;
using PlayScreen = Marrowdeck.Shell.FreeCell.PlayScreen;
using ScreenManager = Marrowdeck.Shell.FreeCell.ScreenManager;

namespace Marrowdeck.App;

/// <summary>
/// Lays out the FreeCell scene's menus: the loading panel, the home screen (level mode, free play,
/// settings, more games and the way back to the hub), the settings and the card-back panel.
/// </summary>
public static class FreecellMenus
{
    public const string Title = "FreeCell";

    /// <summary>
    /// Five cards, left to right; MenuLayout.Fan centres them on the middle one, so an odd count
    /// keeps one card at x = 0.
    /// </summary>
    private static readonly int[] Fan = [CardValue.Of(12, 1), CardValue.Of(11, 2), CardValue.Of(0, 0), CardValue.Of(11, 3), CardValue.Of(12, 0)];

    public static HomeScreen BuildHome(Scene scene, ScreenManager manager)
    {
        var node = MenuLayout.Home(scene, Title);
        MenuLayout.Fan(scene, node, Fan);
        // The click handlers below read this variable when pressed, not when created, which lets
        // the buttons exist before the controller that takes three of them. It must be set before
        // any click.
        HomeScreen? home = null;
        var levels = UiKit.Button(scene, node, "LevelModeButton", "Level Mode", new Vector2(0, 20), MenuLayout.BigButton, () => home!.OnLevelsClick(), fontSize: 54);
        var freePlay = UiKit.Button(scene, node, "FreePlayButton", "Free Play", new Vector2(0, -160), MenuLayout.BigButton, () => home!.OnFreePlayClick(), fontSize: 54);
        UiKit.Button(scene, node, "SettingsButton", "Settings", new Vector2(-165, -330), MenuLayout.SmallButton, () => home!.OnSettingsClick(), fontSize: 40);
        var more = UiKit.Button(scene, node, "MoreGamesButton", "More Games", new Vector2(165, -330), MenuLayout.SmallButton, () => home!.OnMoreGamesClick(), fontSize: 40);
        UiKit.Button(scene, node, "StatisticsButton", "Statistics", new Vector2(-165, -470), MenuLayout.SmallButton, () => home!.OnStatisticsClick(), fontSize: 40);
        UiKit.Button(scene, node, "HubButton", "All Games", new Vector2(165, -470), MenuLayout.SmallButton, () => home!.OnHubClick(), fontSize: 40);

        home = new HomeScreen(node, manager) { LevelsButton = levels, FreePlayButton = freePlay, MoreGamesButton = more };
        // Sits 140 below the last button row at -470, the same step as between the two small rows
        // above it.
        DealPopupMenu.Build(scene, manager, node, new Vector2(0, -610));
        home.MoreGamesUrl = AppLinks.MoreGameURL;
        manager.Home = home;
        return home;
    }

    public static LoadingPanel BuildLoading(Scene scene, ScreenManager manager)
    {
        var (node, bar) = MenuLayout.Loading(scene, Title);
        var loading = new LoadingPanel(scene, node, manager, bar);
        manager.Loading = loading;
        return loading;
    }

    /// <summary>
    /// DrawSettingsMenu lays out the widgets first and then calls this lambda with them, so the
    /// controller is created with its images already in place. The shared builder then sets the
    /// card look and stores the panel on the manager.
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

    /// <summary>Every FreeCell card lies face up, so a chosen back shows only on the panel itself.</summary>
    public static CardBackPanel BuildCardPack(Scene scene, ScreenManager manager, ICardBackTable table) =>
        CardPackMenu.Build(scene, manager, table);
}
