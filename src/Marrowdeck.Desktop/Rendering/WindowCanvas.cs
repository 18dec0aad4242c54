using System.Numerics;
using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// What the window shows, kept in a texture of the window's own size: the virtual screen drawn straight
/// at the window's resolution, letterboxed, where it differs from the last frame only. A software
/// renderer pays for every pixel it fills, and most frames change a few cards' worth of them. Where the
/// renderer can put boxes of the back buffer in the window (<see cref="SubBufferCopy"/>), only the boxes
/// drawn, and those the X server reports exposed, are copied on and shown; elsewhere the whole texture
/// is, with a swap.
/// </summary>
/// <remarks>
/// A software renderer takes the window's size for its back buffer only after a swap, and boxes copied
/// from a back buffer of another size than the window's reach outside it (the X server refuses such a
/// copy, and a smaller window shows it shifted). So boxes are copied only from a back buffer known to
/// have the window's size: one drawn whole after a swap, with the server reporting no change of size
/// since. Whenever that is not known, the frame is swapped whole, which fits any size.
/// </remarks>
public sealed class WindowCanvas(Hosting.WindowEvents? events) : IDisposable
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
    // The back buffer holds the canvas at the window's size, as of the server's count of size changes.
    private bool _backValid;
    private int _backSizeChanges;
    private Rectangle? _exposed;

    /// <summary>Pixels drawn by the last <see cref="Show"/>, for the log.</summary>
    public long PixelsDrawn { get; private set; }

    /// <summary>The list to fill for the next frame (handed back by <see cref="Show"/>).</summary>
    public List<DrawItem> Next => _spare;

    /// <summary>
    /// Reads what the X server has said of the window; true when it must be shown again though the scene
    /// did not change (part of it was exposed).
    /// </summary>
    public bool NeedsShowing()
    {
        TakeExposed();
        return _exposed != null;
    }

    /// <summary>
    /// Brings the canvas up to <see cref="Next"/> and puts it in the window; false, with the window left
    /// as it is, when nothing differs from the last frame and nothing of the window was exposed.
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
            // Boxes are copied only where the server's word on the window's size can be had.
            _partial = events != null ? SubBufferCopy.ForCurrentContext() : null;
            _asked = true;
            Log.Debug(_partial != null ? "the window shows changed boxes only" : "the window is shown whole every frame");
        }
        TakeExposed();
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
        if (PixelsDrawn == 0 && _exposed == null) return false;

        // The window opens hidden and appears with its first frame.
        if (Raylib.IsWindowHidden()) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (_partial == null || events == null) SwapWhole();
        else ShowBoxes(_partial, events, whole);
        _exposed = null;
        return true;
    }

    /// <summary>
    /// Shows whole frames only from now on, the first of them at the next <see cref="Show"/>: after the X
    /// server refused a request, the way that asks least of it. False when it already did.
    /// </summary>
    public bool ShowWholeFramesOnly()
    {
        bool was = _partial != null || !_asked;
        _partial = null;
        _asked = true;
        _exposed = new Rectangle(0, 0, _width, _height);
        return was;
    }

    /// <summary>Draws the whole canvas in the back buffer and swaps it in.</summary>
    private void SwapWhole()
    {
        BeginShowing();
        Raylib.DrawTextureRec(_texture.Texture, new Rectangle(0, 0, _width, -_height), Vector2.Zero, Color.White);
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    /// <summary>Draws the boxes drawn this frame in the back buffer and copies them, with any exposed, into the window.</summary>
    private void ShowBoxes(SubBufferCopy partial, Hosting.WindowEvents watch, bool whole)
    {
        var all = new Rectangle(0, 0, _width, _height);
        int sizeChanges = _backSizeChanges;
        if (!_backValid || watch.SizeChanges != _backSizeChanges || (watch.Width, watch.Height) != (_width, _height))
        {
            // Swapped whole, which is right as it stands where the back buffer had the window's size
            // already. After a swap the renderer reads the window's size again when a framebuffer is
            // next bound, so one is bound and let go, and the back buffer then fits the window.
            DrawOn([all]);
            Raylib.SwapScreenBuffer();
            Raylib.BeginTextureMode(_texture);
            Raylib.EndTextureMode();
            watch.Sync();
            sizeChanges = watch.SizeChanges;
            whole = true;
        }
        DrawOn(whole ? [all] : _drawn);
        watch.Sync();
        if (watch.SizeChanges != sizeChanges || (watch.Width, watch.Height) != (_width, _height))
        {
            // The window changed size while this frame was drawn: a swap fits any size, and the next
            // frame starts over at the new one.
            Raylib.SwapScreenBuffer();
            _backValid = false;
            _exposed = all;
            return;
        }
        if (whole) partial.Copy(0, 0, _width, _height, _height);
        else
        {
            foreach (var r in _drawn) partial.Copy((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, _height);
            if (_exposed is { } e && Clip(e, all) is { Width: > 0, Height: > 0 } seen)
                partial.Copy((int)seen.X, (int)seen.Y, (int)seen.Width, (int)seen.Height, _height);
        }
        _backValid = true;
        _backSizeChanges = sizeChanges;
    }

    /// <summary>Copies boxes of the canvas to the same boxes of the back buffer and sends the drawing off.</summary>
    private void DrawOn(List<Rectangle> boxes)
    {
        BeginShowing();
        foreach (var r in boxes) CopyOn(r);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Starts drawing in the back buffer, as over black: translucent pictures leave the canvas less than
    /// opaque, and the window has always shown them darkened so.
    /// </summary>
    private static void BeginShowing()
    {
        Raylib.BeginDrawing();
        Rlgl.SetBlendFactors(SrcAlpha, Zero, Add);
        Raylib.BeginBlendMode(BlendMode.Custom);
    }

    /// <summary>Adds what the X server reported exposed to what the next frame shows again.</summary>
    private void TakeExposed()
    {
        if (events == null) return;
        events.Drain();
        if (events.TakeExposed() is not { } e) return;
        _exposed = _exposed is { } before ? Damage.Union(before, e) : e;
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

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
    }
}
