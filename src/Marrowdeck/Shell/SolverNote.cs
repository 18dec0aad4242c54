using System.Globalization;
using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The note above the bar that says what the solver found out: a lost position, with the way back to the
/// last winnable one, or why "Solve" cannot go on.
/// </summary>
public sealed class SolverNote(Node node, Label caption, Label line, Node undoBack)
{
    public const string LostCaption = "No way to win from here";
    public const string ThinkingCaption = "Thinking…";
    public const string NoLineCaption = "No winning line found";
    public const string LookingBackLine = "Looking for the last position that can still be won…";
    public const string NoWayBackLine = "No earlier position is known to be winnable.";

    public Node Node { get; } = node;

    /// <summary>The button that undoes back to the last winnable position.</summary>
    public Node UndoBack { get; } = undoBack;

    public bool IsShowing => Node.Active;

    public static SolverNote Build(Scene scene, Node parent)
    {
        // No higher than twice the bar's gap below a notice's centre, so it ends where the bar begins.
        var node = UiKit.Image(scene, parent, "SolverNote", UiPictures.White, Vector2.Zero, new Vector2(820, 180), UiKit.Dim);
        var caption = UiKit.Text(scene, node, "Caption", LostCaption, new Vector2(0, 52), 44, bold: true);
        var line = UiKit.Text(scene, node, "Line", "", new Vector2(0, 8), 30);
        var undoBack = UiKit.Button(scene, node, "UndoBack", "Undo", new Vector2(0, -46), new Vector2(360, 72), fontSize: 30);
        node.Active = false;
        return new SolverNote(node, caption.Label!, line.Label!, undoBack);
    }

    /// <summary>The moves to undo back to a winnable position, as the button says them.</summary>
    public static string UndoBackCaption(int moves) =>
        string.Format(CultureInfo.InvariantCulture, moves == 1 ? "Undo {0} move" : "Undo {0} moves", moves);

    /// <summary>Shows <paramref name="title"/> and <paramref name="text"/>, with the undo button when <paramref name="undoMoves"/> is set.</summary>
    public void Show(string title, string text, int? undoMoves)
    {
        Set(caption, title);
        Set(line, text);
        UndoBack.Active = undoMoves != null;
        if (undoMoves is { } moves && UndoBack.Find("Caption")?.Label is { } label) Set(label, UndoBackCaption(moves));
        if (!Node.Active) Node.Active = true;
    }

    public void Hide()
    {
        if (Node.Active) Node.Active = false;
    }

    private static void Set(Label label, string text)
    {
        if (label.Text != text) label.Text = text;
    }
}
