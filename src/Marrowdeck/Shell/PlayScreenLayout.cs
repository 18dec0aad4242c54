using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// Builds the play screen: a shaded bar above the banner strip with the move and time displays and seven
/// buttons (arranged by the <see cref="PlayBar"/> for the screen's shape), the automatic-finish offer and the
/// lose popup over the table, and the end-of-moves notice.
/// </summary>
public static class PlayScreenLayout
{
    private static readonly Vector2 ButtonSize = new(204, 104);

    /// <summary>The automatic-finish offer's heading in a game whose cards may lie face down.</summary>
    private const string FaceUpTitle = "Every card is face up";

    /// <param name="autoWinTitle">The heading of the automatic-finish offer: why the game can now finish by itself.</param>
    public static PlayScreenView Build(Scene scene, string autoWinTitle = FaceUpTitle)
    {
        var panel = scene.CreatePanel("PlayGame");
        // The screen lies over the table: only its widgets take presses, the cards take the rest.
        panel.Panel!.Size = Vector2.Zero;

        // The shade runs on under the banner strip, so no felt shows between the two; the bar sizes it.
        var shade = UiKit.ScreenWide(scene, panel, "HUD shade", UiPictures.White, Vector2.Zero, 0, ShellLayout.HudShade);
        var move = UiKit.Text(scene, panel, "MoveText", "", Vector2.Zero, 44, bold: true);
        var time = UiKit.Text(scene, panel, "TimeText", "", Vector2.Zero, 44, bold: true);
        var bar = new PlayBar(scene, shade, move, time);

        var newGame = HudButton(scene, panel, bar, "New Game");
        var hint = HudButton(scene, panel, bar, "Hint");
        var undo = HudButton(scene, panel, bar, PlayScreenBase.UndoCaption);
        var redo = HudButton(scene, panel, bar, PlayScreenBase.RedoCaption);
        var solve = HudButton(scene, panel, bar, PlayScreenBase.SolveCaption);
        var setting = HudButton(scene, panel, bar, "Settings");
        var back = HudButton(scene, panel, bar, "Back");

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

        // The end-of-moves notice sits just above the bar, over the lowest cards, and takes no presses.
        var textEnd = UiKit.Image(scene, panel, "TextEnd", UiPictures.White, Vector2.Zero, new Vector2(760, 110), UiKit.Dim);
        UiKit.Text(scene, textEnd, "Caption", "No more moves", Vector2.Zero, 52, bold: true);
        textEnd.Active = false;
        bar.AddAbove(textEnd);

        // The deal's number sits small under the move count, wherever the bar puts it.
        var deal = UiKit.Text(scene, move, "DealText", "", new Vector2(0, -46f), 28);
        var search = DealSearchNote.Build(scene, panel, Vector2.Zero);
        bar.AddAbove(search.Node);
        var solverNote = SolverNote.Build(scene, panel);
        bar.AddAbove(solverNote.Node);

        return new PlayScreenView(panel, newGame, hint, undo, redo, setting, back, move.Label!, time.Label!,
            undo.Find("Caption")!.Label!, auto, accept, decline, lose, loseNew, textEnd, bar, deal.Label!, search, solve, solverNote);
    }

    private static Node HudButton(Scene scene, Node panel, PlayBar bar, string caption)
    {
        var button = UiKit.Button(scene, panel, caption, caption, Vector2.Zero, ButtonSize, fontSize: 32);
        bar.AddButton(button);
        return button;
    }
}
