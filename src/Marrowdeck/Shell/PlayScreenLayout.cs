using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// Lays out the play screen: a shaded HUD above the banner strip with the move and time displays
/// and six buttons, the automatic-finish offer and the lose popup over the table, and the end-of-moves notice.
/// </summary>
public static class PlayScreenLayout
{
    /// <summary>Height of the move and time displays.</summary>
    public const float InfoY = ShellLayout.BannerTop + 200f;
    private const float ButtonY = ShellLayout.BannerTop + 85f;
    private const int HudButtons = 6;
    private const float ButtonPitch = VirtualScreen.PortraitWidth / (float)HudButtons;
    private static readonly Vector2 ButtonSize = new(ButtonPitch - 8f, 104);

    /// <summary>The automatic-finish offer's heading in a game whose cards may lie face down.</summary>
    private const string FaceUpTitle = "Every card is face up";

    /// <param name="autoWinTitle">The heading of the automatic-finish offer: why the game can now finish by itself.</param>
    public static PlayScreenView Build(Scene scene, string autoWinTitle = FaceUpTitle)
    {
        var panel = scene.CreatePanel("PlayGame");
        // The screen lies over the table: only its widgets take presses, the cards take the rest.
        panel.Panel!.Size = Vector2.Zero;

        // The shade runs on under the banner strip, so no felt shows between the two.
        float shadeTop = ShellLayout.BannerTop + 260f;
        UiKit.Image(scene, panel, "HUD shade", UiPictures.White, new Vector2(0, (shadeTop + ShellLayout.Bottom) / 2f),
            new Vector2(VirtualScreen.Width, shadeTop - ShellLayout.Bottom), ShellLayout.HudShade);
        var move = UiKit.Text(scene, panel, "MoveText", "", new Vector2(-270, InfoY), 44, bold: true);
        var time = UiKit.Text(scene, panel, "TimeText", "", new Vector2(270, InfoY), 44, bold: true);

        var newGame = HudButton(scene, panel, "New Game", 0);
        var hint = HudButton(scene, panel, "Hint", 1);
        var undo = HudButton(scene, panel, PlayScreenBase.UndoCaption, 2);
        var redo = HudButton(scene, panel, PlayScreenBase.RedoCaption, 3);
        var setting = HudButton(scene, panel, "Settings", 4);
        var back = HudButton(scene, panel, "Back", 5);

        var auto = ShellLayout.ChildPopup(scene, panel, "AutoWinPopUp");
        ShellLayout.Frame(scene, auto, new Vector2(0, 100), new Vector2(820, 520));
        ShellLayout.Heading(scene, auto, "Title", autoWinTitle, new Vector2(0, 270));
        ShellLayout.Line(scene, auto, "Question", "Finish the game automatically?", new Vector2(0, 160));
        var accept = UiKit.Button(scene, auto, "Finish", "Finish", new Vector2(-190, -20), new Vector2(320, 120));
        var decline = UiKit.Button(scene, auto, "Play on", "Play on", new Vector2(190, -20), new Vector2(320, 120));

        var lose = ShellLayout.ChildPopup(scene, panel, "LosePopUp");
        ShellLayout.Frame(scene, lose, new Vector2(0, 100), new Vector2(820, 480));
        ShellLayout.Heading(scene, lose, "Title", "No more moves", new Vector2(0, 250));
        ShellLayout.Line(scene, lose, "Line", "This deal cannot be won.", new Vector2(0, 150));
        var loseNew = UiKit.Button(scene, lose, "New Game", "New Game", new Vector2(0, 0), new Vector2(360, 120));

        // The end-of-moves notice sits just above the HUD, over the lowest cards, and takes no presses.
        var textEnd = UiKit.Image(scene, panel, "TextEnd", UiPictures.White, new Vector2(0, shadeTop + 90f), new Vector2(760, 110), UiKit.Dim);
        UiKit.Text(scene, textEnd, "Caption", "No more moves", Vector2.Zero, 52, bold: true);
        textEnd.Active = false;

        return new PlayScreenView(panel, newGame, hint, undo, redo, setting, back, move.Label!, time.Label!,
            undo.Find("Caption")!.Label!, auto, accept, decline, lose, loseNew, textEnd);
    }

    private static Node HudButton(Scene scene, Node panel, string caption, int slot) =>
        UiKit.Button(scene, panel, caption, caption, new Vector2((slot - (HudButtons - 1) / 2f) * ButtonPitch, ButtonY), ButtonSize, fontSize: 32);
}
