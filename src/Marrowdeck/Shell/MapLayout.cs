/*
 * Builds the map's widgets once and returns them in a MapView, without attaching click handlers or
 * filling in any level data. Build makes the panel and its fixed controls, calls Box twice for two
 * identical pages, and Box calls LevelButton once per level. Both pages start with blank numbers;
 * MapPage.InitData fills them each time a page is about to show a map.
 */
using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// Lays out the level map on the table felt: a title and back button, two page boxes of level buttons
/// in rows of four (number, three stars, lock), and the page indicator between two arrow buttons.
/// </summary>
public static class MapLayout
{
    private const int Columns = 4;
    private static readonly Vector2 LevelSize = new(200, 200);
    private const float IndicatorY = ShellLayout.BannerTop + 90f;

    public static MapView Build(Scene scene, int mapNumber, int levelPerMap, SoundPlayer sound)
    {
        var panel = scene.CreatePanel("Map");
        // Left and Right turn the map's pages.
        panel.Panel!.ReadsArrows = true;
        UiKit.ScreenWide(scene, panel, "Felt", UiPictures.Table, Vector2.Zero, VirtualScreen.Height);
        UiKit.Text(scene, panel, "Title", "Choose a level", new Vector2(60, 840), 60, ShellColours.Gold, bold: true);
        var back = UiKit.Button(scene, panel, "Back", "Back", new Vector2(-400, 840), new Vector2(220, 100), fontSize: 40);

        var box1 = Box(scene, panel, "MapBox1", levelPerMap, sound);
        var box2 = Box(scene, panel, "MapBox2", levelPerMap, sound);

        var dots = new Node[mapNumber];
        // Dots sit 44 apart up to 15 maps; from 16 on the pitch shrinks (700 / 20 = 35), so the
        // row stays under 700 wide and clear of the arrows at ±450.
        float pitch = Math.Min(44f, 700f / Math.Max(1, mapNumber));
        for (int i = 0; i < mapNumber; i++)
        {
            // Centres the row on x = 0: three maps give -44, 0 and 44.
            var at = new Vector2((i - (mapNumber - 1) / 2f) * pitch, IndicatorY);
            UiKit.Image(scene, panel, $"Page {i + 1}", UiPictures.White, at, new Vector2(18, 18), new Rgba(255, 255, 255, 90));
            // Only the gold marker goes into the array, so switching it off leaves the dim dot at
            // the same spot in view.
            dots[i] = UiKit.Image(scene, panel, $"Current page {i + 1}", UiPictures.White, at, new Vector2(28, 28), ShellColours.Gold);
        }
        var previous = UiKit.Button(scene, panel, "Previous map", "<", new Vector2(-450, IndicatorY), new Vector2(120, 120), picture: UiPictures.ButtonRound, fontSize: 56);
        var next = UiKit.Button(scene, panel, "Next map", ">", new Vector2(450, IndicatorY), new Vector2(120, 120), picture: UiPictures.ButtonRound, fontSize: 56);
        return new MapView(panel, box1, box2, dots, back, previous, next);
    }

    private static MapPage Box(Scene scene, Node panel, string name, int levelPerMap, SoundPlayer sound)
    {
        var box = scene.CreateUi(name, panel);
        UiKit.Text(scene, box, "Map caption", "Map", new Vector2(-40, 700), 52, ShellColours.Gold, bold: true);
        var number = UiKit.Text(scene, box, "Level", "", new Vector2(60, 700), 52, ShellColours.Gold, bold: true);
        var levels = new List<LevelButton>(levelPerMap);
        for (int i = 0; i < levelPerMap; i++) levels.Add(LevelButton(scene, box, i, sound));
        // levelPerMap goes along because MapPage needs it to turn a map and position into a
        // running level index.
        return new MapPage(box, number.Label!, levels, levelPerMap);
    }

    private static LevelButton LevelButton(Scene scene, Node box, int i, SoundPlayer sound)
    {
        // The integer division i / Columns picks the row, and subtracting 1.5 centres the four
        // columns: i = 5 is column 1, row 1, so x = -120 and y = 220.
        var at = new Vector2((i % Columns - (Columns - 1) / 2f) * 240f, 470f - i / Columns * 250f);
        var button = UiKit.Image(scene, box, $"Level {i + 1}", UiPictures.Button, at, LevelSize);
        button.Button = new Button { Size = LevelSize };
        var text = UiKit.Text(scene, button, "LevelText", "", new Vector2(0, 22), 64, ShellColours.Ink, bold: true);
        var stars = new Image[3];
        for (int s = 0; s < 3; s++)
        {
            var sat = new Vector2((s - 1) * 56f, -52f);
            // The empty star stays as a backdrop; only the filled one is handed to the level
            // button.
            UiKit.Image(scene, button, $"Empty star {s + 1}", UiPictures.StarEmpty, sat, new Vector2(50, 50));
            stars[s] = UiKit.Image(scene, button, $"Star {s + 1}", UiPictures.Star, sat, new Vector2(50, 50)).Image!;
        }
        // A badge in the corner, so a locked level still shows its number.
        var block = UiKit.Image(scene, button, "Block", UiPictures.Lock, new Vector2(64, 60), new Vector2(60, 75)).Image!;
        return new LevelButton(button, text.Label!, stars, block, sound);
    }
}
