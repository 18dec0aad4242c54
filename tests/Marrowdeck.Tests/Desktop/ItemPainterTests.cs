using Marrowdeck.Desktop.Rendering;
using Raylib_cs;

namespace Marrowdeck.Tests.Desktop;

public sealed class ItemPainterTests
{
    private static DrawItem Picture(float x, float y, float w, float h, bool hides) =>
        DrawItem.Picture(new Texture2D { Id = 1, Width = 10, Height = 10 }, new Rectangle(0, 0, 10, 10), new Rectangle(x, y, w, h), Color.White, hides);

    // 0: the felt under everything; 1: a card; 2: a bar over the bottom of the screen; 3: a card over the bar.
    private static readonly List<DrawItem> Frame =
    [
        Picture(0, 0, 1080, 1920, hides: true),
        Picture(100, 100, 140, 196, hides: false),
        Picture(0, 1700, 1080, 220, hides: true),
        Picture(100, 1750, 140, 196, hides: false),
    ];

    [Theory]
    [InlineData(50, 50, 300, 300, 0)]       // on the felt: the felt and what lies on it
    [InlineData(500, 1750, 100, 100, 2)]    // inside the bar: nothing under the bar
    [InlineData(500, 1650, 100, 100, 0)]    // across the bar's edge: the bar does not hide it all
    [InlineData(-5, 50, 100, 100, 0)]       // past the screen's edge: nothing hides it all
    public void Drawing_starts_at_the_last_item_hiding_the_whole_box(float x, float y, float w, float h, int first)
    {
        var box = new Rectangle(x, y, w, h);
        Assert.Equal(first, ItemPainter.FirstShown(Frame, box));
        Assert.Equal(x >= 0, ItemPainter.Covers(Frame, box));
    }

    [Fact]
    public void Translucent_or_partial_pictures_hide_nothing()
    {
        List<DrawItem> frame = [Picture(0, 0, 1080, 1920, hides: false), Picture(0, 0, 1080, 1920, hides: false)];
        Assert.Equal(0, ItemPainter.FirstShown(frame, new Rectangle(10, 10, 10, 10)));
        Assert.False(ItemPainter.Covers(frame, new Rectangle(10, 10, 10, 10)));
        Assert.Equal(0, ItemPainter.FirstShown(frame, null));
    }
}
