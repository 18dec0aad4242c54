using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// The keyboard over the buttons of the front-most panel in view (a popup over its screen, else the screen):
/// Tab moves to the next button (Shift+Tab to the one before), the arrows to the next one that way, Enter or Space presses the focused one.
/// A panel that lets presses through to the table under it (the play screen's) gives its buttons the focus
/// by Tab only, and Tab past its last one gives the keys back to the table. A panel whose own code reads
/// Left and Right (the map's pages) keeps them. A ring frames the focused button; a press of the pointer
/// hides it until the next key.
/// </summary>
public sealed class ButtonKeys
{
    /// <summary>Buttons whose centres lie closer than this, in pixels, up or down, are in one row.</summary>
    private const float RowReach = 24f;

    private readonly Dictionary<Node, Node> _lastFocused = [];
    private Node? _layer;
    private Node? _focused;
    private Node? _ring;

    /// <summary>The button the keyboard is on, or null.</summary>
    public Node? Focused => _focused;

    /// <summary>Lists the layer's buttons only on a frame with a key it reads, so a frame without one makes no garbage.</summary>
    public void Update(Scene scene, InputState input)
    {
        var layer = FrontLayer(scene);
        if (layer != _layer)
        {
            // Keys that opened a panel carry the focus into it, to the button last used there; a click did not.
            bool keyed = _focused != null;
            if (keyed && _layer != null) _lastFocused[_layer] = _focused!;
            _layer = layer;
            _focused = null;
            if (keyed && layer != null && !LetsThrough(layer))
            {
                var shown = Buttons(layer);
                _focused = _lastFocused.TryGetValue(layer, out var last) && shown.Contains(last) ? last : shown.FirstOrDefault();
            }
        }
        if (input.PointerHeld || _focused != null && (layer == null || !IsPressable(_focused, layer))) _focused = null;
        if (layer != null && ReadsAny(input))
        {
            var buttons = Buttons(layer);
            if (buttons.Count > 0) Navigate(layer, buttons, input);
        }
        ShowRing(scene);
    }

    private static bool ReadsAny(InputState input) =>
        input.WasPressed(Key.Tab) || input.WasPressed(Key.Left) || input.WasPressed(Key.Right) || input.WasPressed(Key.Up)
        || input.WasPressed(Key.Down) || input.WasPressed(Key.Enter) || input.WasPressed(Key.Space);

    /// <summary>The button is shown on the layer, outside any panel of its own, and takes presses.</summary>
    private static bool IsPressable(Node button, Node layer)
    {
        if (button.Button is not { Interactable: true } || !button.ActiveInHierarchy) return false;
        for (var n = button.Parent; n != null; n = n.Parent)
        {
            if (n == layer) return true;
            if (n.Panel != null) return false;
        }
        return false;
    }

    private void Navigate(Node layer, List<Node> buttons, InputState input)
    {
        bool through = LetsThrough(layer);
        int at = _focused == null ? -1 : buttons.IndexOf(_focused);
        if (input.Consume(Key.Tab))
        {
            // Shift+Tab goes back; from a panel over the table it starts from the last button.
            int next = input.Shift ? (at < 0 ? buttons.Count - 1 : at - 1) : at + 1;
            _focused = next >= 0 && next < buttons.Count ? buttons[next] : through ? null : buttons[input.Shift ? ^1 : 0];
            return;
        }
        if (through && _focused == null) return;
        bool arrowsAcross = layer.Panel is not { ReadsArrows: true };
        if (arrowsAcross && input.Consume(Key.Right)) _focused = buttons[(at + 1) % buttons.Count];
        else if (arrowsAcross && input.Consume(Key.Left)) _focused = buttons[at <= 0 ? buttons.Count - 1 : at - 1];
        else if (input.Consume(Key.Down)) _focused = Below(buttons, at, -1);
        else if (input.Consume(Key.Up)) _focused = Below(buttons, at, 1);
        else if (_focused != null && (input.Consume(Key.Enter) || input.Consume(Key.Space))) _focused.Button!.PerformClick();
    }

    /// <summary>The nearest button in the next row up (<paramref name="way"/> 1) or down (−1); the first one when none is focused.</summary>
    private static Node Below(List<Node> buttons, int at, int way)
    {
        if (at < 0) return buttons[0];
        var from = Centre(buttons[at]);
        Node? best = null;
        float bestCost = float.MaxValue;
        foreach (var b in buttons)
        {
            var d = Centre(b) - from;
            if (d.Y * way <= RowReach) continue;
            float cost = MathF.Abs(d.Y) + 2f * MathF.Abs(d.X);
            if (cost < bestCost) (best, bestCost) = (b, cost);
        }
        return best ?? buttons[at];
    }

    /// <summary>The deepest panel in view in front of the others, through the popups shown on it.</summary>
    private static Node? FrontLayer(Scene scene)
    {
        var roots = scene.UiRoots;
        for (int i = roots.Count - 1; i >= 0; i--)
            if (IsShown(roots[i])) return Deepest(roots[i]);
        return null;
    }

    private static Node Deepest(Node panel)
    {
        var children = panel.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (IsShown(children[i])) return Deepest(children[i]);
        return panel;
    }

    private static bool IsShown(Node node) => node.Active && node.Panel is { IsVisible: true, BlocksInput: true };

    /// <summary>A panel of no size of its own lies over the table and lets presses through to it.</summary>
    private static bool LetsThrough(Node layer) => layer.Panel!.Size == Vector2.Zero;

    /// <summary>The layer's buttons that can be pressed now, in reading order: rows from the top, each from the left.</summary>
    private static List<Node> Buttons(Node layer)
    {
        var found = new List<Node>();
        Collect(layer, found, true);
        found.Sort((a, b) =>
        {
            Vector2 pa = Centre(a), pb = Centre(b);
            if (MathF.Abs(pa.Y - pb.Y) > RowReach) return pb.Y.CompareTo(pa.Y);
            return pa.X.CompareTo(pb.X);
        });
        return found;
    }

    private static void Collect(Node node, List<Node> found, bool isLayer)
    {
        if (!node.Active || !isLayer && node.Panel != null) return;
        if (node.Button is { Interactable: true }) found.Add(node);
        foreach (var child in node.Children) Collect(child, found, false);
    }

    private static Vector2 Centre(Node node)
    {
        var p = node.WorldPosition;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The ring is made the first time a scene has a button in focus, so it lies in front of every panel and a scene that never does has none.</summary>
    private void ShowRing(Scene scene)
    {
        var focused = _focused;
        if (_ring != null && _ring.Scene != scene) _ring = null;
        if (focused == null)
        {
            if (_ring != null) _ring.Active = false;
            return;
        }
        _ring ??= UiKit.Image(scene, null, "Button focus ring", UiPictures.FocusRing, Vector2.Zero, Vector2.One);
        _ring.Active = true;
        var s = focused.WorldScale;
        var size = focused.Button!.Size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        _ring.LocalPosition = focused.WorldPosition with { Z = 0 };
        _ring.Image!.Size = size + new Vector2(16f, 16f);
    }
}
