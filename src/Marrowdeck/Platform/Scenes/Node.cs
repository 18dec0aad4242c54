using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// A scene object: a name, an active flag, a parent, a local position (x, y, depth) and scale,
/// and optional parts (sprite, touch area, UI widgets). A smaller depth is nearer the viewer.
/// World nodes are placed in world units; UI nodes in pixels centred on the screen.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = [];
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private bool _active = true;

    internal Node(Scene scene, string name, bool isUi, long serial)
    {
        Scene = scene;
        Name = name;
        IsUi = isUi;
        Serial = serial;
    }

    public Scene Scene { get; }
    public string Name { get; set; }

    /// <summary>UI nodes are drawn above the table in screen pixels and are hit first.</summary>
    public bool IsUi { get; }

    /// <summary>Creation order within the scene; later nodes are in front among equals.</summary>
    public long Serial { get; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;

    public bool Active
    {
        get => _active;
        set { if (_active != value) { _active = value; Revision.Bump(); } }
    }

    public bool ActiveInHierarchy => _active && (Parent == null || Parent.ActiveInHierarchy);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; Revision.Bump(); } }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; Revision.Bump(); } }
    }

    public Vector3 WorldScale => Parent == null ? _localScale : Parent.WorldScale * _localScale;

    public Vector3 WorldPosition
    {
        get => Parent == null ? _localPosition : Parent.WorldPosition + Parent.WorldScale * _localPosition;
        set => LocalPosition = Parent == null ? value : (value - Parent.WorldPosition) / Parent.WorldScale;
    }

    public Sprite? Sprite { get; set; }
    public TouchArea? Touch { get; set; }
    public Panel? Panel { get; set; }
    public Button? Button { get; set; }
    public Label? Label { get; set; }
    public Image? Image { get; set; }

    /// <summary>Whether the node is still part of its scene (false once the scene is unloaded or the node destroyed).</summary>
    public bool Alive { get; internal set; } = true;

    public void SetParent(Node? parent)
    {
        if (parent == Parent) return;
        if (parent != null && parent.IsUi != IsUi)
            throw new InvalidOperationException($"'{Name}' cannot mix world and UI nodes.");
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Scene.Reparented(this, parent);
        Revision.Bump();
    }

    public Node AddSprite(string? picture, Rgba? tint = null)
    {
        Sprite = new Sprite { Picture = picture, Tint = tint ?? Rgba.White };
        return this;
    }

    public Node AddTouch(Vector2 size, IPointerHandler handler)
    {
        Touch = new TouchArea { Size = size, Handler = handler };
        return this;
    }

    /// <summary>Looks a descendant up by name, depth first.</summary>
    public Node? Find(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var d = c.Find(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>Makes a new node with this node's parts and a copy of its children, under <paramref name="parent"/>.</summary>
    public Node Clone(Node? parent = null, string? name = null)
    {
        var copy = Scene.CreateNode(name ?? Name, IsUi, parent ?? Parent);
        copy._active = _active;
        copy._localPosition = _localPosition;
        copy._localScale = _localScale;
        copy.Sprite = Sprite?.Copy();
        copy.Touch = Touch?.Copy();
        copy.Panel = Panel?.Copy(copy);
        copy.Button = Button?.Copy();
        copy.Label = Label?.Copy();
        copy.Image = Image?.Copy();
        foreach (var c in _children) c.Clone(copy);
        return copy;
    }

    /// <summary>Removes the node and its children from the scene.</summary>
    public void Destroy()
    {
        foreach (var c in _children.ToArray()) c.Destroy();
        SetParent(null);
        Scene.Remove(this);
        Alive = false;
    }

    public override string ToString() => Name;
}
