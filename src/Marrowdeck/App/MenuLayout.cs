using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>
/// The menu panels the game scenes lay out alike: the loading panel, the home screen's title and card fan,
/// the settings with the draw setting, and the card-back panel. A game's menus add their own buttons.
/// </summary>
public static class MenuLayout
{
    public static readonly Vector2 Screen = new(VirtualScreen.Width, VirtualScreen.Height);
    public static readonly Vector2 BigButton = new(620, 150);
    public static readonly Vector2 SmallButton = new(300, 112);
    private static readonly Vector2 BackItem = new(180, 252);

    /// <summary>The home panel on the felt with the game's title and a fan of cards; the buttons go below.</summary>
    public static Node HomePanel(Scene scene, string title, int[] fan)
    {
        var node = scene.CreatePanel("Home");
        UiKit.Image(scene, node, "Table", UiPictures.Table, Vector2.Zero, Screen);
        UiKit.Text(scene, node, "Title", title, new Vector2(0, 660), 130, ShellColours.Gold, bold: true);
        UiKit.Text(scene, node, "Subtitle", "Solitaire", new Vector2(0, 545), 56, ShellColours.Cream);
        for (int i = 0; i < fan.Length; i++)
        {
            float offset = i - (fan.Length - 1) / 2f;
            UiKit.Image(scene, node, $"Fan {i}", CardPictures.Face(fan[i]), new Vector2(offset * 110, 290 - MathF.Abs(offset) * 22), BackItem);
        }
        return node;
    }

    public static LoadingController BuildLoading(Scene scene, SceneManagerBase manager, string title)
    {
        var node = scene.CreatePanel("Loading");
        UiKit.Image(scene, node, "Table", UiPictures.Table, Vector2.Zero, Screen);
        UiKit.Text(scene, node, "Title", title, new Vector2(0, 240), 130, ShellColours.Gold, bold: true);
        UiKit.Image(scene, node, "BarBack", UiPictures.White, new Vector2(0, -80), new Vector2(720, 44), new Rgba(0, 0, 0, 120));
        var bar = UiKit.Image(scene, node, "Bar", UiPictures.White, new Vector2(0, -80), new Vector2(704, 30), ShellColours.Gold);
        UiKit.Text(scene, node, "Caption", "Shuffling…", new Vector2(0, -170), 40, ShellColours.Cream);
        return new LoadingController(scene, node, manager, bar.Image!);
    }

    /// <summary>The widgets of a settings panel with the draw setting, for the game's controller to take.</summary>
    public sealed record DrawSettingsView(Node Panel, Image SoundBtn, Image OneDraw, Image ThreeDraw, Image CardBackImg);

    /// <summary>
    /// The settings with sound, draw one or three and the card back. <paramref name="create"/> makes the
    /// game's controller on the laid-out widgets; the buttons reach it once it exists.
    /// </summary>
    public static T BuildDrawSettings<T>(Scene scene, Func<DrawSettingsView, T> create) where T : DrawSettingControllerBase
    {
        var node = UiKit.DimmedPanel(scene, "Settings");
        var card = ShellLayout.Frame(scene, node, new Vector2(0, 60), new Vector2(900, 1100));
        ShellLayout.Heading(scene, card, "Title", "Settings", new Vector2(0, 450), 72);

        T? settings = null;
        Row(scene, card, "Sound", 290);
        // The speaker sits on a round button so it stands out on the light card.
        var soundButton = UiKit.Button(scene, card, "SoundButton", "", new Vector2(270, 290), new Vector2(130, 130), () => settings!.OnSoundClick(), UiPictures.ButtonRound);
        var sound = UiKit.Image(scene, soundButton, "SoundIcon", UiPictures.SoundOn, Vector2.Zero, new Vector2(96, 96));
        Row(scene, card, "Draw one card", 150);
        var one = UiKit.Button(scene, card, "DrawOneBox", "", new Vector2(270, 150), new Vector2(90, 90), () => settings!.SettingMode(true), UiPictures.TickOn);
        Row(scene, card, "Draw three cards", 30);
        var three = UiKit.Button(scene, card, "DrawThreeBox", "", new Vector2(270, 30), new Vector2(90, 90), () => settings!.SettingMode(false), UiPictures.TickOff);
        Row(scene, card, "Card back", -130);
        var preview = UiKit.Button(scene, card, "CardBackPreview", "", new Vector2(270, -130), new Vector2(110, 154), () => settings!.OnCardPacksClick(), CardPictures.Back(0));
        UiKit.Button(scene, card, "CardBacksButton", "Card Backs", new Vector2(0, -300), new Vector2(440, 116), () => settings!.OnCardPacksClick());
        UiKit.Button(scene, card, "BackButton", "Back", new Vector2(0, -440), new Vector2(440, 116), () => settings!.OnBackClick());

        settings = create(new DrawSettingsView(node, sound.Image!, one.Image!, three.Image!, preview.Image!));
        return settings;
    }

    public static CardPackController BuildCardPack(Scene scene, SceneManagerBase manager, ICardBackTable table)
    {
        var node = UiKit.DimmedPanel(scene, "CardBacks");
        var card = ShellLayout.Frame(scene, node, new Vector2(0, 60), new Vector2(960, 1120));
        ShellLayout.Heading(scene, card, "Title", "Card Backs", new Vector2(0, 450), 72);

        var template = UiKit.Image(scene, card, "TemplateCardBack", CardPictures.Back(0), Vector2.Zero, BackItem);
        UiKit.Image(scene, template, "Mark", UiPictures.TickOn, new Vector2(62, 98), new Vector2(72, 72));
        template.Active = false;

        CardPackController? pack = null;
        UiKit.Button(scene, card, "BackButton", "Back", new Vector2(0, -430), new Vector2(440, 116), () => pack!.OnBackClick());
        pack = new CardPackController(scene, node, manager, table)
        {
            CardBack = CardPictures.Backs,
            TemplateCardBack = template,
            ParentItemCardBack = card,
            ItemPosition = static i => new Vector2((i % 4 - 1.5f) * 215, 200 - i / 4 * 310),
        };
        manager.CardPackController = pack;
        return pack;
    }

    private static void Row(Scene scene, Node card, string caption, float y) =>
        UiKit.Text(scene, card, caption, caption, new Vector2(-90, y), 46, ShellColours.Ink, TextAlign.Left, 520);
}
