/*
 * Builds the hub panel: the title, a fan of five cards, a notice line and three game buttons,
 * whose clicks go to one HubButtons object. That object is given the notice's label, so the notice
 * has to be created before it. Both picture sets are registered first, since the panel draws from
 * each.
 */
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The hub: one button per game, over a small fan of cards.</summary>
public static class HubScene
{
    /// <summary>The hub answers to both names: the consent screen opens the first, the games' hub buttons the second.</summary>
    public const string ConsentTarget = ConsentScreen.NextScene;
    public const string Name = "Marrowdeck";

    private static readonly int[] Fan = [CardValue.Of(0, 0), CardValue.Of(12, 2), CardValue.Of(11, 1), CardValue.Of(10, 3), CardValue.Of(9, 0)];

    public static void Build(Scene scene)
    {
        UiPictures.Register();
        CardPictures.Register();
        var root = scene.CreatePanel("Hub");
        UiKit.ScreenWide(scene, root, "Table", UiPictures.Table, Vector2.Zero, VirtualScreen.Height);
        UiKit.Text(scene, root, "Title", AppInfo.Name, new Vector2(0, 700), 120, ShellColours.Gold, bold: true);
        UiKit.Text(scene, root, "Subtitle", "Choose a game", new Vector2(0, 590), 48, ShellColours.Cream);
        for (int i = 0; i < Fan.Length; i++)
        {
            // Distance from the middle card: with five cards it runs from -2 to 2, giving x from
            // -240 to 240. Outer cards drop 24 per step, so the ends lie at 330 - 48 = 282. Cards
            // are 200 wide but 120 apart, so neighbours overlap by 80.
            float offset = i - (Fan.Length - 1) / 2f;
            UiKit.Image(scene, root, $"Fan {i}", CardPictures.Face(Fan[i]), new Vector2(offset * 120, 330 - MathF.Abs(offset) * 24), new Vector2(200, 280));
        }

        // Starts empty and lies below the lowest game button, which is centred at -400 and reaches
        // down to -485.
        var notice = UiKit.Text(scene, root, "Notice", "", new Vector2(0, -700), 44, ShellColours.Cream);
        var hub = new HubButtons(notice.Label);
        GameButton(scene, root, "ClassicButton", "Classic", "Klondike, draw one or three", 0, hub.ClassicClick);
        GameButton(scene, root, "SpiderButton", "Spider", "One, two or four suits", -200, hub.SpiderClick);
        GameButton(scene, root, "FreecellButton", "FreeCell", "Four free cells", -400, hub.FreecellClick);
    }

    /// <summary>
    /// The button gets an empty caption of its own, because its title and description are two
    /// separate texts parented to it, above and below its centre. At 170 high and 200 apart, the
    /// buttons leave gaps of 30.
    /// </summary>
    private static void GameButton(Scene scene, Node root, string name, string title, string line, float y, Action click)
    {
        var button = UiKit.Button(scene, root, name, "", new Vector2(0, y), new Vector2(680, 170), click);
        UiKit.Text(scene, button, "Caption", title, new Vector2(0, 22), 60, bold: true);
        UiKit.Text(scene, button, "Line", line, new Vector2(0, -42), 32, ShellColours.Cream);
    }
}
