using System.Numerics;
using Marrowdeck.Desktop.Art;
using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// Lists what a scene shows on the virtual screen, in drawing order: world sprites back to front through
/// the camera, then the UI roots in order, each with its children depth first. Panel opacity multiplies
/// down the tree; a button darkens while pressed and dims, with its children, while not interactable.
/// Text takes the face rasterised nearest its size on the output, <c>scale</c> output pixels per virtual pixel.
/// </summary>
public sealed class SceneRenderer(PictureAtlas atlas, FontSet fonts, TextLines text)
{
    private const float PressedTone = 0.8f;
    private const float DisabledTone = 0.55f;
    private const float DisabledAlpha = 0.8f;
    private const float LineHeight = 1.18f;

    /// <summary>The colour under everything the scene draws.</summary>
    public static readonly Color Baize = new(17, 69, 38, 255);

    private readonly List<Node> _world = [];
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private List<DrawItem> _items = [];
    private float _scale = 1f;

    /// <summary>Fills <paramref name="items"/> with what the scene shows.</summary>
    public void Collect(Scene scene, float scale, List<DrawItem> items)
    {
        items.Clear();
        text.Trim();
        _items = items;
        _scale = scale;
        DrawWorld(scene);
        var roots = scene.UiRoots;
        for (int i = 0; i < roots.Count; i++) DrawUi(roots[i], 1f, 1f, 1f);
    }

    private void DrawWorld(Scene scene)
    {
        var camera = scene.Camera;
        float ppu = camera.PixelsPerUnit;
        var eye = camera.Position;
        scene.WorldDrawOrder(_world);
        foreach (var node in _world)
        {
            var sprite = node.Sprite!;
            var natural = Pictures.SizeOf(sprite.Picture);
            var p = node.WorldPosition;
            var s = node.WorldScale;
            var centre = new Vector2(VirtualScreen.Width / 2f + (p.X - eye.X) * ppu, VirtualScreen.Height / 2f - (p.Y - eye.Y) * ppu);
            var size = new Vector2(natural.X * s.X, natural.Y * s.Y) * (ppu / VirtualScreen.PixelsPerUnit);
            if (!Visible(centre, size) || Find(sprite.Picture, size, s.X) is not { } entry) continue;
            // A sliced picture stretched taller than its width's scale keeps its corners (the focus ring round
            // a run); every other world sprite scales as a whole.
            var whole = natural * (MathF.Abs(s.X) * ppu / VirtualScreen.PixelsPerUnit);
            DrawPicture(entry, centre, size, whole, 1f, ToColor(sprite.Tint, 1f, 1f));
        }
    }

    private void DrawUi(Node node, float opacity, float tone, float alpha)
    {
        if (!node.Active) return;
        if (node.Panel != null) opacity *= node.Panel.Opacity;
        if (opacity <= 0.002f) return;
        if (node.Button is { } button)
        {
            if (!button.Interactable) { tone *= DisabledTone; alpha *= DisabledAlpha; }
            else if (button.Pressed) tone *= PressedTone;
        }

        var p = node.WorldPosition;
        var s = node.WorldScale;
        var centre = VirtualScreen.UiToScreen(new Vector2(p.X, p.Y));
        if (node.Image is { } image && new Vector2(image.Size.X * s.X, image.Size.Y * s.Y) is var size
            && Visible(centre, size) && Find(image.Picture, size, s.Y) is { } entry)
        {
            var natural = Pictures.SizeOf(image.Picture);
            DrawPicture(entry, centre, size, natural * MathF.Abs(s.Y), image.FillAmount, ToColor(image.Tint, opacity * alpha, tone));
        }
        if (node.Label is { } label && label.Text.Length > 0) DrawLabel(label, centre, MathF.Abs(s.Y), opacity * alpha, tone);

        var children = node.Children;
        for (int i = 0; i < children.Count; i++) DrawUi(children[i], opacity, tone, alpha);
    }

    /// <summary>
    /// The texture of a picture id for drawing it <paramref name="size"/> virtual pixels large on a node of
    /// <paramref name="nodeScale"/>; an id never registered is drawn as nothing, said once in the log.
    /// </summary>
    private PictureAtlas.Entry? Find(string? id, Vector2 size, float nodeScale)
    {
        if (id == null) return null;
        var entry = atlas.Get(id, PictureBook.Need(id, size, nodeScale, _scale));
        if (entry == null && !Pictures.Contains(id) && _missing.Add(id))
            Log.Warn($"The picture '{id}' is not registered in Pictures, so it is not drawn.");
        return entry;
    }

    /// <summary>
    /// A picture centred on <paramref name="centre"/> at <paramref name="size"/> (negative width mirrors it);
    /// the fill amount keeps only its left part. Sliced pictures keep their corners at natural size.
    /// </summary>
    private void DrawPicture(PictureAtlas.Entry entry, Vector2 centre, Vector2 size, Vector2 natural, float fill, Color tint)
    {
        float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
        if (fill <= 0f || tint.A == 0) return;
        var tex = entry.Texture;
        float texW = tex.Width, texH = tex.Height;
        float left = centre.X - w / 2, top = centre.Y - h / 2;
        if (entry.SliceBorder > 0 && fill >= 1f && (MathF.Abs(w - natural.X) > 0.5f || MathF.Abs(h - natural.Y) > 0.5f))
        {
            DrawSliced(entry, new Rectangle(left, top, w, h), natural, tint);
            return;
        }
        var source = new Rectangle(0, 0, texW * fill, texH);
        if (size.X < 0) source = new Rectangle(texW * fill, 0, -texW * fill, texH);
        bool hides = entry.Opaque && tint.A == 255 && fill >= 1f;
        _items.Add(DrawItem.Picture(tex, source, new Rectangle(left, top, w * fill, h), tint, hides));
    }

    /// <summary>Whether a box of that size about that centre has any area on the virtual screen: off-screen pictures are not even made.</summary>
    private static bool Visible(Vector2 centre, Vector2 size)
    {
        float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
        if (w < 0.01f || h < 0.01f) return false;
        return centre.X + w / 2 >= 0 && centre.X - w / 2 <= VirtualScreen.Width && centre.Y + h / 2 >= 0 && centre.Y - h / 2 <= VirtualScreen.Height;
    }

    /// <summary>Nine pieces: corners unscaled, edges stretched one way, the middle both ways.</summary>
    private void DrawSliced(PictureAtlas.Entry entry, Rectangle dest, Vector2 natural, Color tint)
    {
        var tex = entry.Texture;
        float scale = natural.Y > 0 ? natural.Y / (tex.Height / entry.Density) : 1f;
        float border = MathF.Min(entry.SliceBorder * scale, MathF.Min(dest.Width, dest.Height) / 2f);
        float src = entry.SliceBorder * entry.Density;
        // The edges take a middle band of the picture no larger than they are drawn, so that squeezing
        // a tall edge into a short one never reaches for a blurred mipmap.
        float bandX = MathF.Min(tex.Width - 2 * src, MathF.Max(1f, (dest.Width - 2 * border) * entry.Density / scale));
        float bandY = MathF.Min(tex.Height - 2 * src, MathF.Max(1f, (dest.Height - 2 * border) * entry.Density / scale));
        float midX = tex.Width / 2f, midY = tex.Height / 2f;
        Span<float> sx = [0, src, midX - bandX / 2, midX + bandX / 2, tex.Width - src, tex.Width];
        Span<float> sy = [0, src, midY - bandY / 2, midY + bandY / 2, tex.Height - src, tex.Height];
        Span<float> dx = [dest.X, dest.X + border, dest.X + dest.Width - border, dest.X + dest.Width];
        Span<float> dy = [dest.Y, dest.Y + border, dest.Y + dest.Height - border, dest.Y + dest.Height];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                // Source pieces: corner, middle band, corner (indices 0-1, 2-3, 4-5).
                var s = new Rectangle(sx[2 * col], sy[2 * row], sx[2 * col + 1] - sx[2 * col], sy[2 * row + 1] - sy[2 * row]);
                var d = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (d.Width > 0 && d.Height > 0) _items.Add(DrawItem.Picture(tex, s, d, tint));
            }
        }
    }

    private unsafe void DrawLabel(Label label, Vector2 centre, float scale, float opacity, float tone)
    {
        float size = label.FontSize * scale;
        if (size < 1f) return;
        var font = fonts.For(size, label.Bold);
        float spacing = fonts.Spacing(size);
        var colour = ToColor(label.Color, opacity, tone);
        var lines = text.Of(label.Text);
        var strings = text.Strings(label.Text);
        float step = size * LineHeight;
        float y = centre.Y - (lines.Length * step - (step - size)) / 2f;
        float box = label.Width * scale;
        for (int i = 0; i < lines.Length; i++)
        {
            var str = (sbyte*)lines[i];
            float width = Raylib.MeasureTextEx(font, str, size, spacing).X;
            float x = label.Align switch
            {
                TextAlign.Left => box > 0 ? centre.X - box / 2f : centre.X,
                TextAlign.Right => (box > 0 ? centre.X + box / 2f : centre.X) - width,
                _ => centre.X - width / 2f,
            };
            // On whole output pixels, where glyphs are sharpest.
            var at = new Vector2(MathF.Round(x * _scale), MathF.Round(y * _scale)) / _scale;
            _items.Add(DrawItem.Line(font, strings[i], lines[i], at, size, spacing, width, colour));
            y += step;
        }
    }

    private static Color ToColor(Rgba c, float opacity, float tone) => new(
        (byte)(c.R * tone), (byte)(c.G * tone), (byte)(c.B * tone), (byte)Math.Clamp(c.A * opacity + 0.5f, 0f, 255f));
}
