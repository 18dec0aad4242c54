using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Shell;

/// <summary>
/// The play screen's bar above the banner strip, arranged from the list of what it holds rather than from
/// places of its own: the move and time counts, the small controls between them, and the row of buttons.
/// A portrait bar shows the counts over the buttons; a landscape one puts everything on one row, leaving the
/// height to the cards. A control added later takes its turn in the list, and the bar arranges itself
/// again whenever the screen changes width.
/// </summary>
public sealed class PlayBar
{
    private const float ButtonPitch = 212f;
    private const float CountWidth = 300f;
    private const float Spacing = 24f;
    private static readonly Vector2 ButtonSize = new(204, 104);

    private readonly Node _shade;
    private readonly Node _move;
    private readonly Node _time;
    private readonly List<Node> _middle = [];
    private readonly List<Node> _buttons = [];
    private readonly List<float> _captionSizes = [];
    private readonly List<Node> _above = [];

    /// <param name="shade">The dark band behind the bar: as wide as the screen, as high as the bar.</param>
    /// <param name="move">The move count, left of the middle controls.</param>
    /// <param name="time">The time count, right of them.</param>
    public PlayBar(Scene scene, Node shade, Node move, Node time)
    {
        _shade = shade;
        _move = move;
        _time = time;
        scene.Resized += Arrange;
    }

    /// <summary>The height of the move and time counts on a portrait screen.</summary>
    public const float PortraitCountsY = ShellLayout.BannerTop + 200f;

    private const float PortraitButtonsY = ShellLayout.BannerTop + 85f;
    private const float LandscapeRowY = ShellLayout.BannerTop + 75f;

    /// <summary>The top edge of the bar on the screen as it is now; the cards lie above it.</summary>
    public static float Top => ShellLayout.Bottom + PlayBarHeight.For(VirtualScreen.Width);

    public IReadOnlyList<Node> Buttons => _buttons;

    /// <summary>A button at the end of the row, sized as the others.</summary>
    public void AddButton(Node button)
    {
        _buttons.Add(button);
        _captionSizes.Add(button.Find("Caption")?.Label?.FontSize ?? 0);
        Arrange();
    }

    /// <summary>A small control between the move and time counts (a round button, say), at its own size.</summary>
    public void AddMiddle(Node control)
    {
        _middle.Add(control);
        Arrange();
    }

    /// <summary>Something that stands just above the bar, centred, whatever its shape (a notice).</summary>
    public void AddAbove(Node item)
    {
        _above.Add(item);
        Arrange();
    }

    /// <summary>Places everything the bar holds for the screen's current width.</summary>
    public void Arrange()
    {
        float top = Top;
        _shade.LocalPosition = new Vector3(0, (top + ShellLayout.Bottom) / 2f, 0);
        if (_shade.Image != null) _shade.Image.Size = new Vector2(VirtualScreen.Width, top - ShellLayout.Bottom);
        foreach (var item in _above) item.LocalPosition = new Vector3(0, top + 90f, 0);
        if (VirtualScreen.IsLandscape) ArrangeRow();
        else ArrangeTwoRows();
    }

    /// <summary>The counts and middle controls on one line, the buttons under them, as many as fit the width.</summary>
    private void ArrangeTwoRows()
    {
        _move.LocalPosition = new Vector3(-270, PortraitCountsY, 0);
        _time.LocalPosition = new Vector3(270, PortraitCountsY, 0);
        float middle = Width(_middle, 16f);
        float x = -middle / 2;
        foreach (var control in _middle)
        {
            float w = WidthOf(control);
            control.LocalPosition = new Vector3(x + w / 2, PortraitCountsY, 0);
            x += w + 16f;
        }
        // Buttons narrow together once the row would overrun the screen's width.
        float pitch = MathF.Min(ButtonPitch, VirtualScreen.Width / (float)Math.Max(1, _buttons.Count));
        PlaceButtons(0, PortraitButtonsY, pitch);
    }

    /// <summary>One row, centred: the move count, the middle controls, the buttons, the time count.</summary>
    private void ArrangeRow()
    {
        float buttons = _buttons.Count * ButtonPitch - (ButtonPitch - ButtonSize.X);
        float middle = Width(_middle, Spacing);
        float total = CountWidth + (middle > 0 ? middle + Spacing : 0) + buttons + Spacing + CountWidth + Spacing;
        float x = -total / 2;
        _move.LocalPosition = new Vector3(x + CountWidth / 2, LandscapeRowY, 0);
        x += CountWidth + Spacing;
        foreach (var control in _middle)
        {
            float w = WidthOf(control);
            control.LocalPosition = new Vector3(x + w / 2, LandscapeRowY, 0);
            x += w + Spacing;
        }
        PlaceButtons(x + buttons / 2, LandscapeRowY, ButtonPitch);
        x += buttons + Spacing;
        _time.LocalPosition = new Vector3(x + CountWidth / 2, LandscapeRowY, 0);
    }

    /// <summary>
    /// The buttons centred on <paramref name="centre"/>, <paramref name="pitch"/> apart with a small gap
    /// between; buttons narrower than six to a portrait row show their captions smaller.
    /// </summary>
    private void PlaceButtons(float centre, float y, float pitch)
    {
        var size = new Vector2(pitch - (ButtonPitch - ButtonSize.X), ButtonSize.Y);
        float captions = MathF.Min(1f, pitch / (VirtualScreen.PortraitWidth / 6f));
        for (int i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            button.LocalPosition = new Vector3(centre + (i - (_buttons.Count - 1) / 2f) * pitch, y, 0);
            if (button.Image != null) button.Image.Size = size;
            if (button.Button != null) button.Button.Size = size;
            if (button.Find("Caption")?.Label is { } caption) caption.FontSize = _captionSizes[i] * captions;
        }
    }

    private static float Width(List<Node> controls, float spacing)
    {
        float sum = 0;
        foreach (var c in controls) sum += WidthOf(c);
        return controls.Count == 0 ? 0 : sum + spacing * (controls.Count - 1);
    }

    private static float WidthOf(Node control) => control.Image?.Size.X ?? control.Button?.Size.X ?? 0;
}
