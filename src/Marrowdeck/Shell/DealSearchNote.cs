using System.Globalization;
using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The short note shown while a new game waits for a winnable deal to be found, with how many deals were tried.</summary>
public sealed class DealSearchNote(Node node, Label caption)
{
    public const string Caption = "Finding a winnable deal…";

    public Node Node { get; } = node;

    public bool IsShowing => Node.Active;

    public static DealSearchNote Build(Scene scene, Node parent, Vector2 at)
    {
        var node = UiKit.Image(scene, parent, "DealSearch", UiPictures.White, at, new Vector2(760, 110), UiKit.Dim);
        var caption = UiKit.Text(scene, node, "Caption", Caption, Vector2.Zero, 44, bold: true);
        node.Active = false;
        return new DealSearchNote(node, caption.Label!);
    }

    /// <summary>Shows the note; after the first deals tried it says how many.</summary>
    public void Show(int tried)
    {
        string text = tried > 0 ? string.Format(CultureInfo.InvariantCulture, "{0} ({1} tried)", Caption, tried) : Caption;
        if (caption.Text != text) caption.Text = text;
        if (!Node.Active) Node.Active = true;
    }

    public void Hide()
    {
        if (Node.Active) Node.Active = false;
    }
}
