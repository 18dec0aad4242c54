using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// Everything of one loaded scene: its nodes in creation order, per-frame code, camera,
/// tweens and repeating calls. Loading another scene discards all of it.
/// </summary>
public sealed class Scene
{
    private readonly List<Node> _nodes = [];
    private readonly List<Node> _uiRoots = [];
    private readonly List<IFrameUpdate> _updates = [];
    private readonly Dictionary<Type, object> _parts = [];
    private long _serial;

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public Camera Camera { get; } = new();
    public Tweens Tweens { get; } = new();
    public Timers Timers { get; } = new();

    /// <summary>Frame pacing the scene asks of the window.</summary>
    public int TargetFps { get; set; } = 60;
    public bool VSync { get; set; } = true;

    /// <summary>Whether the scene is the loaded one; false after it has been replaced.</summary>
    public bool Loaded { get; private set; } = true;

    public IReadOnlyList<Node> Nodes => _nodes;

    /// <summary>The app came back to the front (the window restored after it was minimised).</summary>
    public event Action? Resumed;

    internal void RaiseResumed() => Resumed?.Invoke();

    /// <summary>Raised when the virtual screen changes width; what is laid out by its width lays itself out again.</summary>
    public event Action? Resized;

    internal void RaiseResized() => Resized?.Invoke();

    /// <summary>Top-level UI nodes in draw order (later ones in front).</summary>
    public IReadOnlyList<Node> UiRoots => _uiRoots;

    public Node CreateNode(string name, Node? parent = null) => CreateNode(name, false, parent);

    public Node CreateUi(string name, Node? parent = null) => CreateNode(name, true, parent);

    /// <summary>A UI node carrying a panel, shown at the origin.</summary>
    public Node CreatePanel(string name, Node? parent = null)
    {
        var node = CreateUi(name, parent);
        node.Panel = new Panel(node);
        return node;
    }

    internal Node CreateNode(string name, bool isUi, Node? parent)
    {
        var node = new Node(this, name, isUi, _serial++);
        _nodes.Add(node);
        if (parent != null) node.SetParent(parent);
        else if (isUi) _uiRoots.Add(node);
        Revision.Bump();
        return node;
    }

    internal void Remove(Node node)
    {
        _nodes.Remove(node);
        _uiRoots.Remove(node);
        Revision.Bump();
    }

    internal void Reparented(Node node, Node? parent)
    {
        if (!node.IsUi) return;
        if (parent == null) { if (!_uiRoots.Contains(node)) _uiRoots.Add(node); }
        else _uiRoots.Remove(node);
    }

    /// <summary>Draws a top-level UI node in front of every other one.</summary>
    internal void BringToFront(Node node)
    {
        if (_uiRoots.Count == 0 || _uiRoots[^1] == node || !_uiRoots.Remove(node)) return;
        _uiRoots.Add(node);
        Revision.Bump();
    }

    public Node? Find(string name)
    {
        foreach (var n in _nodes) if (n.Name == name) return n;
        return null;
    }

    /// <summary>
    /// Keeps one object of the scene by its type, so code outside the builder (tools, tests) can reach
    /// what the builder made for a scene the engine built from its name. Gone with the scene.
    /// </summary>
    public void Add<T>(T part) where T : class => _parts[typeof(T)] = part;

    /// <summary>The object of this type the builder added; it is an error to ask for one it did not.</summary>
    public T Get<T>() where T : class =>
        _parts.TryGetValue(typeof(T), out var part)
            ? (T)part
            : throw new InvalidOperationException($"Scene {Name} holds no {typeof(T).Name}");

    public void AddUpdate(IFrameUpdate update) => _updates.Add(update);

    public void RemoveUpdate(IFrameUpdate update) => _updates.Remove(update);

    internal void RunUpdates(float dt)
    {
        int n = _updates.Count;
        for (int i = 0; i < n && i < _updates.Count && Loaded; i++) _updates[i].Update(dt);
    }

    /// <summary>
    /// Fills <paramref name="buffer"/> with the active world nodes that have a sprite, back to front:
    /// larger depth first, creation order among equals.
    /// </summary>
    public void WorldDrawOrder(List<Node> buffer)
    {
        buffer.Clear();
        foreach (var n in _nodes)
            if (!n.IsUi && n.Sprite != null && n.ActiveInHierarchy) buffer.Add(n);
        buffer.Sort(BackToFront);
    }

    private static readonly Comparison<Node> BackToFront = static (a, b) =>
    {
        int c = b.WorldPosition.Z.CompareTo(a.WorldPosition.Z);
        return c != 0 ? c : a.Serial.CompareTo(b.Serial);
    };

    internal void Unload()
    {
        Loaded = false;
        Tweens.CancelAll();
        Timers.Clear();
        foreach (var n in _nodes) n.Alive = false;
        _nodes.Clear();
        _uiRoots.Clear();
        _updates.Clear();
        _parts.Clear();
        Revision.Bump();
    }

    /// <summary>World position of a screen pixel through this scene's camera.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => Camera.ScreenToWorld(screen);
}
