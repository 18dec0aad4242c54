using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// Turns the held state of the one pointer into gestures: down goes to the front-most target under it
/// (UI panels that block input first, front-most first; then world touch areas, smaller depth first),
/// a drag on every further held frame, and up to the same target, even if it was switched off meanwhile.
/// Changes listed within a frame are played first, in order, so a quick click is a down and an up; an up
/// away from where the target last heard of the pointer comes after a drag there, so a fast drag is one.
/// </summary>
internal sealed class PointerRouter
{
    private bool _wasHeld;
    private Node? _captured;
    private Vector2 _lastRouted;

    public Node? Captured => _captured;

    public void Reset()
    {
        if (_captured?.Button != null) _captured.Button.Pressed = false;
        _captured = null;
        _wasHeld = false;
    }

    public void Route(Scene scene, InputState input)
    {
        bool changed = false;
        foreach (var change in input.PointerChanges) changed |= Change(scene, change.Screen, change.Held);
        if (Change(scene, input.PointerScreen, input.PointerHeld)) return;
        if (_wasHeld && !changed) Drag(scene, input.PointerScreen);
    }

    /// <summary>A down or an up where the button's state differs from the last one seen; false when it does not.</summary>
    private bool Change(Scene scene, Vector2 screen, bool held)
    {
        if (held == _wasHeld) return false;
        _wasHeld = held;
        if (held) Down(scene, screen);
        else
        {
            if (screen != _lastRouted) Drag(scene, screen);
            Up(scene, screen);
        }
        return true;
    }

    private void Down(Scene scene, Vector2 screen)
    {
        _lastRouted = screen;
        _captured = HitUi(scene, VirtualScreen.ScreenToUi(screen), out bool consumed);
        if (_captured == null && !consumed) _captured = HitWorld(scene, scene.Camera.ScreenToWorld(screen));
        if (_captured == null) return;
        if (_captured.Button != null) _captured.Button.Pressed = true;
        _captured.Touch?.Handler?.OnPointerDown(PositionFor(scene, _captured, screen));
    }

    private void Drag(Scene scene, Vector2 screen)
    {
        _lastRouted = screen;
        var node = _captured;
        if (node == null || !node.Alive) return;
        if (node.Button != null) node.Button.Pressed = node.Button.Contains(node, VirtualScreen.ScreenToUi(screen));
        node.Touch?.Handler?.OnPointerDrag(PositionFor(scene, node, screen));
    }

    private void Up(Scene scene, Vector2 screen)
    {
        var node = _captured;
        _captured = null;
        if (node == null || !node.Alive) return;
        if (node.Button != null)
        {
            node.Button.Pressed = false;
            if (node.Button.Contains(node, VirtualScreen.ScreenToUi(screen)) && node.ActiveInHierarchy) node.Button.PerformClick();
        }
        node.Touch?.Handler?.OnPointerUp(PositionFor(scene, node, screen));
    }

    private static Vector2 PositionFor(Scene scene, Node node, Vector2 screen) =>
        node.IsUi ? VirtualScreen.ScreenToUi(screen) : scene.Camera.ScreenToWorld(screen);

    private static Node? HitUi(Scene scene, Vector2 ui, out bool consumed)
    {
        var roots = scene.UiRoots;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var hit = HitUiNode(roots[i], ui, out consumed);
            if (consumed) return hit;
        }
        consumed = false;
        return null;
    }

    private static Node? HitUiNode(Node node, Vector2 ui, out bool consumed)
    {
        consumed = false;
        if (!node.Active) return null;
        if (node.Panel != null && !node.Panel.BlocksInput) return null;
        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitUiNode(children[i], ui, out consumed);
            if (consumed) return hit;
        }
        if (node.Button != null && node.Button.Contains(node, ui)
            || node.Touch is { Enabled: true } t && t.Contains(node, ui))
        {
            consumed = true;
            return node;
        }
        if (node.Panel != null && node.Panel.Contains(ui)) consumed = true;
        return null;
    }

    private static Node? HitWorld(Scene scene, Vector2 world)
    {
        Node? best = null;
        foreach (var n in scene.Nodes)
        {
            if (n.IsUi || n.Touch is not { Enabled: true } t || !n.ActiveInHierarchy || !t.Contains(n, world)) continue;
            if (best == null) { best = n; continue; }
            float z = n.WorldPosition.Z, bz = best.WorldPosition.Z;
            if (z < bz || z == bz && n.Serial > best.Serial) best = n;
        }
        return best;
    }
}
