using System.Numerics;
using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// What the window shows, kept in a texture of the window's own size: the virtual screen drawn straight
/// at the window's resolution, letterboxed, where it differs from the last frame only. A software
/// renderer pays for every pixel it fills, and most frames change a few cards' worth of them. Where the
/// renderer can put boxes of the back buffer in the window (<see cref="SubBufferCopy"/>), only the boxes
/// drawn are copied on and shown; elsewhere the whole texture is, with a swap.
/// </summary>
public sealed class WindowCanvas : IDisposable
{
    private const int Zero = 0, SrcAlpha = 0x0302, Add = 0x8006;

    private readonly Damage _damage = new();
    private readonly List<Rectangle> _drawn = [];
    private SubBufferCopy? _partial;
    private bool _asked;
    private List<DrawItem> _shown = [];
    private List<DrawItem> _spare = [];
    private RenderTexture2D _texture;
    private int _width, _height;
    private bool _whole = true;

    /// <summary>Pixels drawn by the last <see cref="Show"/>, for the log.</summary>
    public long PixelsDrawn { get; private set; }

    /// <summary>The list to fill for the next frame (handed back by <see cref="Show"/>).</summary>
    public List<DrawItem> Next => _spare;

    /// <summary>
    /// Brings the canvas up to <see cref="Next"/> and puts it in the window; false, with the window left
    /// as it is, when nothing differs from the last frame.
    /// </summary>
    public bool Show(Letterbox box, int width, int height)
    {
        if (width != _width || height != _height || _texture.Id == 0)
        {
            if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
            _texture = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
            _width = width;
            _height = height;
            _whole = true;
        }
        if (!_asked)
        {
            _partial = SubBufferCopy.ForCurrentContext();
            _asked = true;
            Log.Debug(_partial != null ? "the window shows changed boxes only" : "the window is shown whole every frame");
        }
        var items = _spare;
        var screen = Screen(box);
        Raylib.BeginTextureMode(_texture);
        PixelsDrawn = 0;
        _drawn.Clear();
        bool whole = _whole;
        if (_whole)
        {
            Raylib.ClearBackground(Color.Black);
            _drawn.Add(new Rectangle(0, 0, _width, _height));
            Region(box, screen, screen, items, whole: true);
            _whole = false;
        }
        else
        {
            _damage.Compare(_shown, items);
            foreach (var r in _damage.Regions) Region(box, screen, ToWindow(box, r), items, whole: false);
        }
        Raylib.EndTextureMode();
        (_shown, _spare) = (items, _shown);
        if (PixelsDrawn == 0) return false;

        // The window opens hidden and appears with its first frame.
        if (Raylib.IsWindowHidden()) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Shown as over black: translucent pictures leave the canvas less than opaque, and the window
        // has always shown them darkened so.
        Raylib.BeginDrawing();
        Rlgl.SetBlendFactors(SrcAlpha, Zero, Add);
        Raylib.BeginBlendMode(BlendMode.Custom);
        if (_partial == null) Raylib.DrawTextureRec(_texture.Texture, new Rectangle(0, 0, _width, -_height), Vector2.Zero, Color.White);
        else foreach (var r in _drawn) CopyOn(r);
        Raylib.EndBlendMode();
        if (_partial == null)
        {
            Raylib.EndDrawing();
            return true;
        }
        Rlgl.DrawRenderBatchActive();
        // The back buffer is whole when shown whole, so later frames may copy boxes of it.
        if (whole) _partial.Copy(0, 0, _width, _height, _height);
        else foreach (var r in _drawn) _partial.Copy((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, _height);
        return true;
    }

    /// <summary>Copies a box of the canvas to the same box of the back buffer (the texture is stored upside down).</summary>
    private void CopyOn(Rectangle r) =>
        Raylib.DrawTexturePro(_texture.Texture, new Rectangle(r.X, _height - r.Y - r.Height, r.Width, -r.Height), r, Vector2.Zero, 0f, Color.White);

    /// <summary>Draws, inside a box of the window, every listed item touching it (all of them when <paramref name="whole"/>).</summary>
    private void Region(Letterbox box, Rectangle screen, Rectangle windowBox, List<DrawItem> items, bool whole)
    {
        var clip = Clip(windowBox, screen);
        if (clip.Width <= 0 || clip.Height <= 0) return;
        Rectangle? touching = whole ? null : new Rectangle((clip.X - box.Offset.X) / box.Scale, (clip.Y - box.Offset.Y) / box.Scale, clip.Width / box.Scale, clip.Height / box.Scale);
        PixelsDrawn += (long)clip.Width * (long)clip.Height;
        if (!whole) _drawn.Add(clip);
        Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)clip.Width, (int)clip.Height);
        var area = touching ?? new Rectangle(0, 0, VirtualScreen.Width, VirtualScreen.Height);
        if (!ItemPainter.Covers(items, area)) Raylib.ClearBackground(SceneRenderer.Baize);
        Raylib.BeginMode2D(new Camera2D(box.Offset, Vector2.Zero, 0f, box.Scale));
        ItemPainter.Paint(items, touching);
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }

    /// <summary>The letterboxed virtual screen in window pixels.</summary>
    private static Rectangle Screen(Letterbox box) => new(box.Offset.X, box.Offset.Y, MathF.Round(box.Size.X), MathF.Round(box.Size.Y));

    /// <summary>A virtual box in whole window pixels, a pixel wider all round for filtering at its edges.</summary>
    private static Rectangle ToWindow(Letterbox box, Rectangle r)
    {
        float x0 = MathF.Floor(box.Offset.X + r.X * box.Scale) - 1, y0 = MathF.Floor(box.Offset.Y + r.Y * box.Scale) - 1;
        float x1 = MathF.Ceiling(box.Offset.X + (r.X + r.Width) * box.Scale) + 1, y1 = MathF.Ceiling(box.Offset.Y + (r.Y + r.Height) * box.Scale) + 1;
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private static Rectangle Clip(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>Draws the whole of the next frame again, at the next <see cref="Show"/>.</summary>
    public void Invalidate() => _whole = true;

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
    }
}
