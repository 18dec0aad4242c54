using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>Builds the common UI nodes: pictures, text and captioned buttons, in pixels centred on the screen.</summary>
public static class UiKit
{
    public static readonly Rgba Dim = new(0, 0, 0, 150);

    public static Node Image(Scene scene, Node? parent, string name, string? picture, Vector2 position, Vector2 size, Rgba? tint = null)
    {
        var node = scene.CreateUi(name, parent);
        node.LocalPosition = new Vector3(position, 0);
        node.Image = new Image { Picture = picture, Size = size, Tint = tint ?? Rgba.White };
        return node;
    }

    /// <summary>A picture drawn across the screen's whole width, whatever it is now, at this height.</summary>
    public static Node ScreenWide(Scene scene, Node? parent, string name, string? picture, Vector2 position, float height, Rgba? tint = null)
    {
        var node = scene.CreateUi(name, parent);
        node.LocalPosition = new Vector3(position, 0);
        node.Image = new Image { Picture = picture, Size = new Vector2(VirtualScreen.PortraitWidth, height), Tint = tint ?? Rgba.White, SpansWidth = true };
        return node;
    }

    public static Node Text(Scene scene, Node? parent, string name, string text, Vector2 position, float fontSize,
        Rgba? color = null, TextAlign align = TextAlign.Center, float width = 0, bool bold = false)
    {
        var node = scene.CreateUi(name, parent);
        node.LocalPosition = new Vector3(position, 0);
        node.Label = new Label { Text = text, FontSize = fontSize, Color = color ?? Rgba.White, Align = align, Width = width, Bold = bold };
        return node;
    }

    /// <summary>A button drawn with <paramref name="picture"/> and a centred caption child named "Caption".</summary>
    public static Node Button(Scene scene, Node? parent, string name, string caption, Vector2 position, Vector2 size,
        Action? onClick = null, string picture = UiPictures.Button, float fontSize = 44)
    {
        var node = Image(scene, parent, name, picture, position, size);
        node.Button = new Button { Size = size };
        if (onClick != null) node.Button.Click += onClick;
        if (caption.Length > 0) Text(scene, node, "Caption", caption, Vector2.Zero, fontSize, bold: true);
        return node;
    }

    /// <summary>A full-screen panel with a dark veil that dims what lies behind it.</summary>
    public static Node DimmedPanel(Scene scene, string name, Node? parent = null)
    {
        var node = scene.CreatePanel(name, parent);
        ScreenWide(scene, node, "Dim", UiPictures.White, Vector2.Zero, VirtualScreen.Height, Dim);
        return node;
    }
}
