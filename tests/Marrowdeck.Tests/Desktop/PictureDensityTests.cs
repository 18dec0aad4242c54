using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Desktop.Art;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Desktop;

/// <summary>The density each picture is painted at for the size it is drawn.</summary>
public sealed class PictureDensityTests
{
    public PictureDensityTests()
    {
        CardPictures.Register();
        UiPictures.Register();
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.62f, 0.7071068f)]
    [InlineData(0.7071068f, 0.7071068f)]
    [InlineData(1f, 1f)]
    [InlineData(1.242f, 1.4142135f)]
    [InlineData(1.8f, 2f)]
    [InlineData(100f, PictureBook.Finest)]
    [InlineData(0f, 0.0625f)]
    [InlineData(float.NaN, 0.0625f)]
    public void Pictures_are_painted_at_the_next_quarter_octave_at_or_above_their_drawn_density(float need, float density)
    {
        Assert.Equal(density, PictureBook.Step(need), 4);
        Assert.Equal(density, PictureBook.DensityFor(CardPictures.Face(7), need), 4);
        // The felt keeps its one density, whatever its size on screen.
        Assert.Equal(0.5f, PictureBook.DensityFor(UiPictures.Table, need));
    }

    [Fact]
    public void A_sliced_picture_asks_for_its_border_at_the_node_scale_however_far_it_is_stretched()
    {
        var natural = Pictures.SizeOf(UiPictures.Button);
        Assert.Equal(0.5f, PictureBook.Need(UiPictures.Button, natural * new Vector2(3f, 1.5f), 1f, 0.5f), 4);
        Assert.Equal(0.75f, PictureBook.Need(CardPictures.Face(0), new Vector2(CardPictures.Width, CardPictures.Height * 1.5f), 1f, 0.5f), 4);
        // Which pictures are sliced is said once, where they are painted.
        foreach (var id in new[] { UiPictures.Button, UiPictures.Panel, UiPictures.Star, CardPictures.Face(0) })
            Assert.Equal(PictureBook.Sliced(id), PictureBook.Make(id, Pictures.SizeOf(id), 0.5f).SliceBorder > 0);
    }

    [Theory]
    [InlineData(UiPictures.Table, true)]
    [InlineData(UiPictures.White, true)]
    [InlineData(UiPictures.Panel, false)]
    [InlineData("card/face-00", false)]
    public void Pictures_said_to_hide_what_is_under_them_are_opaque_in_every_texel(string id, bool opaque)
    {
        Assert.Equal(opaque, PictureBook.Opaque(id));
        var picture = PictureBook.Make(id, Pictures.SizeOf(id), 0.25f);
        bool all = true;
        for (int i = 3; i < picture.Rgba.Length; i += 4) all &= picture.Rgba[i] == 255;
        // A picture not said to be opaque may still be; one said to be must be.
        if (opaque) Assert.True(all, $"{id} has a texel that is not opaque");
    }
}
