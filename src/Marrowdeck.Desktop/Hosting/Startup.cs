using Marrowdeck.Cards;
using Marrowdeck.Desktop.Audio;
using Marrowdeck.Desktop.Art;
using Marrowdeck.Desktop.Rendering;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Work begun on other cores before the window opens, which takes a while on its own: the glyphs of the
/// fonts, the card and widget pictures, read from the disk cache or painted, and the sound clips. The
/// window picks them up once it exists. Pictures are made for the size the window opens at (a screenshot
/// is the whole virtual screen), the card faces in the look the store holds once it is read.
/// </summary>
public sealed record Startup(Task<FontSet.Glyphs?> Fonts, Task<PictureAtlas.Prepared[]> Pictures, Task<PictureCache> Cache, Task<CardLook> Look, float Scale, Task<float[][]> Clips)
{
    public static Startup Begin(DesktopOptions options, Task<CardLook> look)
    {
        float scale = options.Screenshot != null ? 1f : Letterbox.Fit(options.WindowWidth, options.WindowHeight).Scale;
        CardPictures.Register();
        UiPictures.Register();
        var ids = Platform.Pictures.All.ToArray();
        var files = FontSet.FindFiles();
        var cache = files.ContinueWith(f => PictureCache.For(f.Result), TaskScheduler.Default);
        return new Startup(FontSet.StartRasterising(files), PictureAtlas.StartPreparing(ids, cache, look, scale), cache, look, scale, ClipSynth.StartMaking());
    }
}
