using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The overlay that lists the keys of the screen in view, opened by F1 or the question mark. Any key or a
/// click closes it, and that key does nothing else. It is built the first time it is asked for, so it lies
/// in front of every panel.
/// </summary>
public sealed class KeyHelp(Scene scene)
{
    private const float LineStep = 62f;

    private Node? _panel;

    public bool IsVisible => _panel is { Active: true };

    /// <summary>The lines on show, for the tests.</summary>
    public IReadOnlyList<string> Lines { get; private set; } = [];

    /// <summary>Opens on the help key, closes on any key or press; true while it takes this frame's input.</summary>
    public bool Update(Func<IReadOnlyList<string>> linesInView)
    {
        var input = Engine.Input;
        if (IsVisible)
        {
            if (input.AnyKeyPressed || input.PointerHeld) Hide();
            input.ConsumeKeys();
            return true;
        }
        if (!input.WasPressed(Key.Help)) return false;
        Show(linesInView());
        input.ConsumeKeys();
        return true;
    }

    private void Show(IReadOnlyList<string> lines)
    {
        _panel?.Destroy();
        Lines = lines;
        var panel = UiKit.DimmedPanel(scene, "KeyHelp");
        float height = lines.Count * LineStep + 220f;
        ShellLayout.Frame(scene, panel, Vector2.Zero, new Vector2(980, height));
        float top = height / 2f - 90f;
        ShellLayout.Heading(scene, panel, "Title", "Keys", new Vector2(0, top));
        for (int i = 0; i < lines.Count; i++)
            ShellLayout.Line(scene, panel, "Line", lines[i], new Vector2(0, top - 100f - i * LineStep), 36);
        _panel = panel;
    }

    private void Hide()
    {
        _panel?.Destroy();
        _panel = null;
    }
}
