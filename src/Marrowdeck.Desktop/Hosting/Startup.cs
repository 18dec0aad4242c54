using Marrowdeck.Cards;
using Marrowdeck.Desktop.Art;
using Marrowdeck.Desktop.Rendering;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Work begun on other cores before the window opens, which takes a while on its own: the glyphs of the
/// fonts and the card and widget pictures. The window picks both up once it exists.
/// </summary>
public sealed record Startup(Task<FontSet.Glyphs?> Fonts, Task<PaintedPicture[]> Pictures, IReadOnlyList<string> PictureIds)
{
    public static Startup Begin()
    {
        CardPictures.Register();
        UiPictures.Register();
        var ids = Platform.Pictures.All.ToArray();
        return new Startup(FontSet.StartRasterising(), PictureAtlas.StartPainting(ids), ids);
    }
}
