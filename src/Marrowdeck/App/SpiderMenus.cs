/*
 * Turns a scene and its manager into Spider's menu panels. Each builder has a shared layout helper
 * create the nodes, then wraps them in the panel object that answers their clicks. Loading, home
 * and settings are stored on the manager, which is how they are reached once BuildAll has dropped
 * the returned references. BuildAll reads the play screen from the manager, so SpiderScreens.Build
 * has to run before it.
 */
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Play;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Spider;
using CardBackPanel = Marrowdeck.Shell.Spider.CardBackPanel;

namespace Marrowdeck.App;

/// <summary>
/// Lays out the Spider scene's menus: the loading panel, the home screen, the settings with the suit
/// count and the card-back panel, and wires them to the scene manager.
/// </summary>
public static class SpiderMenus
{
    public const string Title = "Spider";

    /// <summary>
    /// Five cards of suit 0, a black one, with ranks falling from 12 to 8, as in a run built down a
    /// column.
    /// </summary>
    private static readonly int[] Fan = [CardValue.Of(12, 0), CardValue.Of(11, 0), CardValue.Of(10, 0), CardValue.Of(9, 0), CardValue.Of(8, 0)];

    public static HomeScreen BuildHome(Scene scene, ScreenManager manager)
    {
        var node = MenuLayout.Home(scene, Title);
        MenuLayout.Fan(scene, node, Fan);
        var small = MenuLayout.SmallButton;

        // The click handlers capture this variable, not its present null, so the buttons can exist
        // before the screen that needs them. It must be assigned before a click arrives, or the
        // handler would dereference null.
        HomeScreen? home = null;
        var arcade = UiKit.Button(scene, node, "LevelModeButton", "Level Mode", new Vector2(0, 20), MenuLayout.BigButton, () => home!.OnLevelsClick(), fontSize: 54);
        var classis = UiKit.Button(scene, node, "FreePlayButton", "Free Play", new Vector2(0, -160), MenuLayout.BigButton, () => home!.OnFreePlayClick(), fontSize: 54);
        // The small buttons stand in two columns at x = ±165, with rows 140 apart: -330, -470,
        // -610.
        UiKit.Button(scene, node, "SettingsButton", "Settings", new Vector2(-165, -330), small, () => home!.OnSettingsClick(), fontSize: 40);
        var more = UiKit.Button(scene, node, "MoreGamesButton", "More Games", new Vector2(165, -330), small, () => home!.OnMoreGamesClick(), fontSize: 40);
        UiKit.Button(scene, node, "PrivacyButton", "Privacy", new Vector2(-165, -470), small, () => home!.OnPrivacyClick(), fontSize: 40);
        UiKit.Button(scene, node, "RateButton", "Rate", new Vector2(165, -470), small, () => home!.OnRateClick(), fontSize: 40);
        UiKit.Button(scene, node, "StatisticsButton", "Statistics", new Vector2(-165, -610), small, () => home!.OnStatisticsClick(), fontSize: 40);
        UiKit.Button(scene, node, "HubButton", "All Games", new Vector2(165, -610), small, () => home!.OnAllGamesClick(), fontSize: 40);

        home = new HomeScreen(node, manager) { LevelsButton = arcade, FreePlayButton = classis, MoreGamesButton = more };
        // One more step of 140 below the last row gives -750, centred between the columns.
        DealPopupMenu.Build(scene, manager, node, new Vector2(0, -750));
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

    public static SettingsPanel BuildSettings(Scene scene, ScreenManager manager, PlayScreen play, ICardBackTable table)
    {
        var (node, card) = MenuLayout.Settings(scene);
        // Assigned only after the rows are built, because the panel takes the finished rows; the
        // handlers read it when clicked.
        SettingsPanel? settings = null;
        var sound = MenuLayout.SoundRow(scene, card, () => settings!.OnSoundClick(), 460);
        // Each handler passes the number of suits itself: 1, 2 or 4. From here down to the
        // winnable row at -120 the rows are 95 apart, so an added row means moving those below it.
        var one = MenuLayout.TickRow(scene, card, "OneSuitBox", "One suit", 355, () => settings!.SettingSuits(1), ticked: true);
        var two = MenuLayout.TickRow(scene, card, "TwoSuitsBox", "Two suits", 260, () => settings!.SettingSuits(2), ticked: false);
        var four = MenuLayout.TickRow(scene, card, "FourSuitsBox", "Four suits", 165, () => settings!.SettingSuits(4), ticked: false);
        var look = CardLookRows.Build(scene, card, manager.Sound, 70, -25);
        // The result can be dropped: the row's toggle holds its own box and handles its own click.
        WinnableRow.Build(scene, card, manager, -120);
        var preview = MenuLayout.CardBackRows(scene, card, () => settings!.OnCardBacksClick(), () => settings!.OnBackClick(), -265);

        // OneDraw, TwoDraw and FourDraw take the boxes for one, two and four suits.
        settings = new SettingsPanel(scene, node, manager, play, table)
        {
            SoundButton = sound,
            OneDraw = one,
            TwoDraw = two,
            FourDraw = four,
            CardBackPictures = CardPictures.Backs,
            CardBackPreview = preview,
            CardLook = look,
        };
        manager.Settings = settings;
        return settings;
    }

    /// <summary>
    /// The backs are the same list that the settings preview and the table's pieces use, so an
    /// index names the same picture in all three.
    /// </summary>
    public static CardBackPanel BuildCardPack(Scene scene, ScreenManager manager, ICardBackTable table) =>
        CardPackMenu.Build(scene, manager, w => new CardBackPanel(scene, w.Panel, manager, table)
        {
            CardBackPictures = CardPictures.Backs,
            ItemTemplate = w.Template,
            ItemParent = w.Card,
            ItemPosition = MenuLayout.CardBackItem,
        });

    /// <summary>All four menus, in the order the scene lays them over the play screen.</summary>
    public static void BuildAll(Scene scene, ScreenManager manager, ICardBackTable table)
    {
        BuildLoading(scene, manager);
        BuildHome(scene, manager);
        BuildSettings(scene, manager, manager.PlayGameController, table);
        BuildCardPack(scene, manager, table);
    }
}
