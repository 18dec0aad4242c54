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

    private static readonly int[] Fan = [CardValue.Of(12, 0), CardValue.Of(12, 2), CardValue.Of(0, 1), CardValue.Of(12, 3), CardValue.Of(12, 1)];

    public static HomeController BuildHome(Scene scene, SceneManager manager)
    {
        var node = MenuLayout.Home(scene, Title);
        MenuLayout.Fan(scene, node, Fan);

        HomeController? home = null;
        var arcade = UiKit.Button(scene, node, "LevelModeButton", "Level Mode", new Vector2(0, 20), MenuLayout.BigButton, () => home!.OnButtonArcadeClick(), fontSize: 54);
        var classis = UiKit.Button(scene, node, "FreePlayButton", "Free Play", new Vector2(0, -160), MenuLayout.BigButton, () => home!.OnButtonClassisClick(), fontSize: 54);
        UiKit.Button(scene, node, "SettingsButton", "Settings", new Vector2(-165, -330), MenuLayout.SmallButton, () => home!.ButtonSettingClick(), fontSize: 40);
        var more = UiKit.Button(scene, node, "MoreGamesButton", "More Games", new Vector2(165, -330), MenuLayout.SmallButton, () => home!.OnButtonMoreClick(), fontSize: 40);
        UiKit.Button(scene, node, "PrivacyButton", "Privacy", new Vector2(-165, -470), MenuLayout.SmallButton, () => home!.ButtonPrivacyPolicyClick(), fontSize: 40);
        UiKit.Button(scene, node, "HubButton", "All Games", new Vector2(165, -470), MenuLayout.SmallButton, () => home!.OnHubClick(), fontSize: 40);

        home = new HomeController(node, manager) { m_Arcade = arcade, m_Classis = classis, m_More = more };
        home.MoreGameURL = AppLinks.MoreGameURL;
        home.PrivacyPolicyURL = AppLinks.PrivacyPolicyURL;
        manager.HomeController = home;
        return home;
    }

    public static LoadingController BuildLoading(Scene scene, SceneManager manager)
    {
        var (node, bar) = MenuLayout.Loading(scene, Title);
        return new LoadingController(scene, node, manager, bar);
    }

    public static SettingController BuildSettings(Scene scene, SceneManager manager, PlayGameController play) =>
        DrawSettingsMenu.Build(scene, manager, w => new SettingController(scene, w.Panel, manager, play)
        {
            SoundBtn = w.SoundBtn,
            OneDraw = w.OneDraw,
            ThreeDraw = w.ThreeDraw,
            CardBack = CardPictures.Backs,
            CardBackImg = w.CardBackImg,
        });

    public static CardPackController BuildCardPack(Scene scene, SceneManager manager, ICardBackTable table) =>
        CardPackMenu.Build(scene, manager, table);
}
