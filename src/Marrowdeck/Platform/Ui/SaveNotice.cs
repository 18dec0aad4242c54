using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// A strip at the foot of the screen saying the game cannot save, shown in whichever scene is loaded
/// for as long as the store cannot write. It takes the banner strip's place, which layouts keep free
/// of play, so it hides nothing but the banner, and it takes no presses.
/// </summary>
public sealed class SaveNotice
{
    public const string NodeName = "SaveNotice";
    public const string Text = "Your progress cannot be saved right now.";
    public const float Height = LocalAds.BannerHeight;

    private static readonly Rgba StripColour = new(110, 28, 28);

    private Node? _node;

    /// <summary>Builds the strip in <paramref name="scene"/> when <paramref name="show"/>, removes it when not.</summary>
    public void Update(Scene scene, bool show)
    {
        if (!show)
        {
            if (_node is { Alive: true }) _node.Destroy();
            _node = null;
            return;
        }
        if (_node is { Alive: true } && _node.Scene == scene)
        {
            // A banner or popup built since would hide it.
            scene.BringToFront(_node);
            return;
        }
        _node = UiKit.ScreenWide(scene, null, NodeName, UiPictures.White, new Vector2(0, -VirtualScreen.Height / 2f + Height / 2f), Height, StripColour);
        UiKit.Text(scene, _node, "Caption", Text, Vector2.Zero, 40, bold: true);
    }
}
