using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>
/// The parts of a game scene's menus that every game lays out alike: the loading panel, the settings
/// card with its sound and card-back rows, and the card-back panel. A game's menus add their title,
/// their play-setting rows and their home screen.
/// </summary>
public static class MenuLayout
{
    public static readonly Vector2 BigButton = new(620, 150);
    public static readonly Vector2 SmallButton = new(300, 112);
    private static readonly Vector2 BackItem = new(180, 252);
    private static readonly Vector2 WideButton = new(440, 116);

    /// <summary>The felt, the game's title and a bar that fills; gives the panel and the bar.</summary>
    public static (Node Panel, Image Bar) Loading(Scene scene, string title)
    {
        var node = scene.CreatePanel("Loading");
        UiKit.ScreenWide(scene, node, "Table", UiPictures.Table, Vector2.Zero, VirtualScreen.Height);
        UiKit.Text(scene, node, "Title", title, new Vector2(0, 240), 130, ShellColours.Gold, bold: true);
        UiKit.Image(scene, node, "BarBack", UiPictures.White, new Vector2(0, -80), new Vector2(720, 44), new Rgba(0, 0, 0, 120));
        var bar = UiKit.Image(scene, node, "Bar", UiPictures.White, new Vector2(0, -80), new Vector2(704, 30), ShellColours.Gold);
        UiKit.Text(scene, node, "Caption", "Shuffling…", new Vector2(0, -170), 40, ShellColours.Cream);
        return (node, bar.Image!);
    }

    /// <summary>The felt of a home screen with the game's title over it.</summary>
    public static Node Home(Scene scene, string title)
    {
        var node = scene.CreatePanel("Home");
        UiKit.ScreenWide(scene, node, "Table", UiPictures.Table, Vector2.Zero, VirtualScreen.Height);
        UiKit.Text(scene, node, "Title", title, new Vector2(0, 660), 130, ShellColours.Gold, bold: true);
        UiKit.Text(scene, node, "Subtitle", "Solitaire", new Vector2(0, 545), 56, ShellColours.Cream);
        return node;
    }

    /// <summary>A fan of card faces under a home screen's title.</summary>
    public static void Fan(Scene scene, Node node, int[] values)
    {
        for (int i = 0; i < values.Length; i++)
        {
            float offset = i - (values.Length - 1) / 2f;
            UiKit.Image(scene, node, $"Fan {i}", CardPictures.Face(values[i]), new Vector2(offset * 110, 290 - MathF.Abs(offset) * 22), BackItem);
        }
    }

    /// <summary>The settings panel's card with its heading; gives the panel and the card, whose rows are laid from its middle.</summary>
    public static (Node Panel, Node Card) Settings(Scene scene)
    {
        var node = UiKit.DimmedPanel(scene, "Settings");
        var card = ShellLayout.Frame(scene, node, new Vector2(0, -70), new Vector2(900, 1360));
        ShellLayout.Heading(scene, card, "Title", "Settings", new Vector2(0, 580), 72);
        return (node, card);
    }

    /// <summary>The sound row with its round button; gives the speaker image the button shows.</summary>
    public static Image SoundRow(Scene scene, Node card, Action click, float y = 420)
    {
        Row(scene, card, "Sound", y);
        // The speaker sits on a round button so it stands out on the light card.
        var soundButton = UiKit.Button(scene, card, "SoundButton", "", new Vector2(270, y), new Vector2(130, 130), click, UiPictures.ButtonRound);
        return UiKit.Image(scene, soundButton, "SoundIcon", UiPictures.SoundOn, Vector2.Zero, new Vector2(96, 96)).Image!;
    }

    /// <summary>A play-setting row at height <paramref name="y"/> with its tick box.</summary>
    public static Image TickRow(Scene scene, Node card, string name, string caption, float y, Action click, bool ticked)
    {
        Row(scene, card, caption, y);
        return UiKit.Button(scene, card, name, "", new Vector2(270, y), new Vector2(90, 90), click, ticked ? UiPictures.TickOn : UiPictures.TickOff).Image!;
    }

    /// <summary>The card-back row, the card-backs button and the back button; gives the preview image.</summary>
    public static Image CardBackRows(Scene scene, Node card, Action openCardBacks, Action back, float y = -240)
    {
        Row(scene, card, "Card back", y);
        var preview = UiKit.Button(scene, card, "CardBackPreview", "", new Vector2(270, y), new Vector2(110, 154), openCardBacks, CardPictures.Back(0));
        UiKit.Button(scene, card, "CardBacksButton", "Card Backs", new Vector2(0, -410), WideButton, openCardBacks);
        UiKit.Button(scene, card, "BackButton", "Back", new Vector2(0, -550), WideButton, back);
        return preview.Image!;
    }

    /// <summary>The card-back panel with its item template and back button; gives the panel, its card and the template.</summary>
    public static (Node Panel, Node Card, Node Template) CardPack(Scene scene, Action back)
    {
        var node = UiKit.DimmedPanel(scene, "CardBacks");
        var card = ShellLayout.Frame(scene, node, new Vector2(0, 60), new Vector2(960, 1120));
        ShellLayout.Heading(scene, card, "Title", "Card Backs", new Vector2(0, 450), 72);
        var template = UiKit.Image(scene, card, "TemplateCardBack", CardPictures.Back(0), Vector2.Zero, BackItem);
        UiKit.Image(scene, template, "Mark", UiPictures.TickOn, new Vector2(62, 98), new Vector2(72, 72));
        template.Active = false;
        UiKit.Button(scene, card, "BackButton", "Back", new Vector2(0, -430), WideButton, back);
        return (node, card, template);
    }

    /// <summary>Where card-back item i lies on the card-back panel: rows of four.</summary>
    public static Vector2 CardBackItem(int i) => new((i % 4 - 1.5f) * 215, 200 - i / 4 * 310);

    private static void Row(Scene scene, Node card, string caption, float y) =>
        UiKit.Text(scene, card, caption, caption, new Vector2(-90, y), 46, ShellColours.Ink, TextAlign.Left, 520);
}
