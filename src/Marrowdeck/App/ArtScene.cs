/*
 * Fills a scene with samples of the pictures and widgets so they can be looked over together.
 * Build registers the picture sets first, then lays the sheet out in bands: card sprites placed
 * straight in the scene through Sprite, and controls placed under one root panel through UiImage,
 * UiLabel and TextButton. The two groups use different scales, a few units across for sprites and
 * hundreds for controls. Positions are fixed numbers, so a change to one band has to be checked
 * against its neighbours. The sound buttons are the only controls here given a click handler.
 */
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.App;

/// <summary>
/// A review sheet of the generated art: every face in value order (one suit per row), a few faces
/// at play size and larger, every card back, the slot pictures and the shell's widgets, on the table felt.
/// </summary>
public static class ArtScene
{
    public const string Name = "Art";

    private const float FaceScale = 0.76f;
    private const float FacePitch = 0.81f;
    private const float ShowcaseScale = 1.8f;

    // Ace of spades, ten of hearts, jack of clubs, queen of diamonds, king of hearts.
    private static readonly int[] Showcase = [CardValue.Of(0, 0), CardValue.Of(9, 2), CardValue.Of(10, 1), CardValue.Of(11, 3), CardValue.Of(12, 2)];

    public static void Build(Scene scene)
    {
        // Both sets are registered before any layout, because the nodes below refer to pictures by
        // string name.
        CardPictures.Register();
        UiPictures.Register();

        // Larger z lies further back, so 1000 puts the felt behind the cards at 0.
        Sprite(scene, "Table", UiPictures.Table, new Vector3(0, 0, 1000), 1f);
        LayFaces(scene);
        LayShowcase(scene);
        LayBacks(scene);
        LaySlots(scene);
        LayWidgets(scene);
    }

    private static void LayFaces(Scene scene)
    {
        for (int v = 0; v < CardValue.Count; v++)
        {
            // Ranks run from 0 to 12, so taking off 6 centres the row: the ace lands at -4.86, the
            // seven at 0 and the king at 4.86.
            float x = (CardValue.Rank(v) - 6) * FacePitch;
            // Suit 0 is the top row at 7.6, and each later suit lies 1.14 lower, down to 4.18 for
            // suit 3.
            float y = 7.6f - CardValue.Suit(v) * 1.14f;
            Sprite(scene, $"Face {v}", CardPictures.Face(v), new Vector3(x, y, 0), FaceScale);
        }
    }

    private static void LayShowcase(Scene scene)
    {
        // The 2 is the middle index of the five showcase cards, giving x from -4.1 to 4.1. Change
        // it along with the length of Showcase, or the row goes off centre.
        for (int i = 0; i < Showcase.Length; i++)
            Sprite(scene, $"Showcase {i}", CardPictures.Face(Showcase[i]), new Vector3((i - 2) * 2.05f, 2.1f, 0), ShowcaseScale);
    }

    private static void LayBacks(Scene scene)
    {
        // An offset of 3.5 centres a row of eight, from -4.375 to 4.375. With another BackCount
        // the row would no longer be centred.
        for (int i = 0; i < CardPictures.BackCount; i++)
            Sprite(scene, $"Back {i}", CardPictures.Back(i), new Vector3((i - 3.5f) * 1.25f, -0.15f, 0), 1f);
    }

    private static void LaySlots(Scene scene)
    {
        const float y = -1.9f;
        // Eight places, numbered 0 to 7, with the same pitch and centring as the row of backs
        // above.
        float X(int i) => (i - 3.5f) * 1.25f;
        Sprite(scene, "Column marker", CardPictures.ColumnMarker, new Vector3(X(0), y, 0), 1f);
        Sprite(scene, "Free-cell marker", CardPictures.FreeCellMarker, new Vector3(X(1), y, 0), 1f);
        Sprite(scene, "Foundation marker", CardPictures.FoundationMarker, new Vector3(X(2), y, 0), 1f);
        Sprite(scene, "Empty stock", CardPictures.EmptyStock, new Vector3(X(3), y, 0), 1f);

        var hinted = Sprite(scene, "Hinted card", CardPictures.Face(CardValue.Of(6, 3)), new Vector3(X(4), y, 0), 1f);
        Sprite(scene, "Hint border", CardPictures.HintBorder, new Vector3(0, 0, -0.1f), 1f).SetParent(hinted);

        Sprite(scene, "Highlighted slot", CardPictures.ColumnMarker, new Vector3(X(5), y, 0), 1f);
        // A separate sprite at the marker's own x, with a z 0.1 nearer so that it shows in front
        // of the marker.
        Sprite(scene, "Slot highlight", CardPictures.SlotHighlight, new Vector3(X(5), y, -0.1f), 1f);

        var greyed = Sprite(scene, "Greyed card", CardPictures.Face(CardValue.Of(3, 0)), new Vector3(X(6), y, 0), 1f);
        greyed.Sprite!.Tint = new Rgba(175, 175, 175);

        // Half-way through a flip: the horizontal scale the turn-over animations pass through.
        Sprite(scene, "Turning card", CardPictures.Back(0), new Vector3(X(7), y, 0), 1f).LocalScale = new Vector3(0.5f, 1f, 1f);
    }

    private static void LayWidgets(Scene scene)
    {
        // A panel of no size: its buttons take presses, the rest of the screen stays free.
        var root = scene.CreatePanel("Widgets");
        root.Panel!.Size = Vector2.Zero;

        UiLabel(scene, root, "Title", "Marrowdeck", new Vector2(0, 888), 64, bold: true);

        // At 360 wide this button spans -470 to -110, the next one -80 to 280 and the round one
        // 320 to 460, so a wider caption button would run into its neighbour.
        TextButton(scene, root, "New Game", new Vector2(-290, -390), interactable: true);
        TextButton(scene, root, "Undo", new Vector2(100, -390), interactable: false);
        var round = UiImage(scene, root, "Round button", UiPictures.ButtonRound, new Vector2(390, -390), new Vector2(140, 140));
        round.Button = new Button { Size = new Vector2(140, 140) };
        UiImage(scene, round, "Sound icon", UiPictures.SoundOn, Vector2.Zero, new Vector2(88, 88));

        string[] row = [UiPictures.Star, UiPictures.Star, UiPictures.StarEmpty, UiPictures.Lock, UiPictures.TickOn, UiPictures.TickOff, UiPictures.SoundOff];
        for (int i = 0; i < row.Length; i++)
        {
            var size = Pictures.SizeOf(row[i]);
            // Scales each picture so that its longer side is 100 while keeping its proportions:
            // one of 200 by 100 becomes 100 by 50. The seven pictures stand 140 apart, from -420
            // to 420.
            UiImage(scene, root, row[i], row[i], new Vector2(-420 + i * 140, -580), size * (100f / MathF.Max(size.X, size.Y)));
        }

        var panel = UiImage(scene, root, "Panel sample", UiPictures.Panel, new Vector2(-170, -785), new Vector2(560, 200));
        UiLabel(scene, panel, "Panel text", "Best times", new Vector2(0, 40), 44, bold: true).Label!.Color = new Rgba(60, 45, 30);
        var bar = UiImage(scene, panel, "Progress", UiPictures.White, new Vector2(0, -40), new Vector2(420, 26));
        bar.Image!.Tint = new Rgba(230, 170, 40);
        bar.Image.FillAmount = 0.62f;

        // The opacity is set on the panel and not on the label, so the sample shows whether a
        // child fades with its parent.
        var faded = scene.CreatePanel("Faded panel", root);
        faded.Panel!.Size = Vector2.Zero;
        faded.Panel.Opacity = 0.5f;
        UiLabel(scene, faded, "Faded text", "half opacity", new Vector2(330, -925), 30, bold: false);

        LaySoundCheck(scene, root);
    }

    /// <summary>One small button per sound clip, so the sounds can be heard as well as the art seen.</summary>
    private static void LaySoundCheck(Scene scene, Node root)
    {
        UiLabel(scene, root, "Sounds", "Sounds", new Vector2(327, -690), 34, bold: true);
        for (int clip = 0; clip < SoundClips; clip++)
        {
            // Four to a row, 98 apart: clips 0 to 3 stand at x 180 to 474, centred under the
            // heading at 327, and clip 4 starts the second row at 180 again.
            var at = new Vector2(180 + clip % 4 * 98, clip < 4 ? -760 : -850);
            var node = UiImage(scene, root, $"Sound {clip}", UiPictures.ButtonRound, at, new Vector2(84, 84));
            node.Button = new Button { Size = new Vector2(84, 84) };
            // The handler needs its own copy, because a for loop has one variable shared by its
            // lambdas. Capturing clip itself would make each button ask for clip 7, the value
            // after the loop ends.
            int played = clip;
            // The card-sort sound takes over the source; the others sound over whatever plays.
            node.Button.Click += () => { if (played == 0) Engine.Sound.Play(played); else Engine.Sound.PlayOneShot(played); };
            UiLabel(scene, node, "Number", clip.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, 40, bold: true);
        }
    }

    /// <summary>
    /// The layout above has two rows of four, so a ninth clip would land on top of clip 4's button.
    /// </summary>
    private const int SoundClips = 7;

    /// <summary>
    /// Returns the node so that a caller can go on to parent, tint or rescale it. The scale applies
    /// to x and y only, with z kept at 1.
    /// </summary>
    private static Node Sprite(Scene scene, string name, string picture, Vector3 position, float scale)
    {
        var node = scene.CreateNode(name).AddSprite(picture);
        node.LocalPosition = position;
        node.LocalScale = new Vector3(scale, scale, 1f);
        return node;
    }

    /// <summary>
    /// The position is relative to the parent, so Vector2.Zero centres a picture on the button that
    /// holds it.
    /// </summary>
    private static Node UiImage(Scene scene, Node parent, string name, string picture, Vector2 position, Vector2 size)
    {
        var node = scene.CreateUi(name, parent);
        node.LocalPosition = new Vector3(position, 0);
        node.Image = new Image { Picture = picture, Size = size };
        return node;
    }

    private static Node UiLabel(Scene scene, Node parent, string name, string text, Vector2 position, float size, bool bold)
    {
        var node = scene.CreateUi(name, parent);
        node.LocalPosition = new Vector3(position, 0);
        node.Label = new Label { Text = text, FontSize = size, Bold = bold };
        return node;
    }

    private static void TextButton(Scene scene, Node parent, string caption, Vector2 position, bool interactable)
    {
        var node = UiImage(scene, parent, caption, UiPictures.Button, position, new Vector2(360, 120));
        // The button's size is separate from the picture's, so the two are given the same numbers
        // to make the press area match what is drawn.
        node.Button = new Button { Size = new Vector2(360, 120), Interactable = interactable };
        UiLabel(scene, node, caption + " caption", caption, Vector2.Zero, 50, bold: true);
    }
}
