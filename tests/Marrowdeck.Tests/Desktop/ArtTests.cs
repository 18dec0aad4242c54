/*
 * Checks the painted card art pixel by pixel, along with the mipmap builder and the letterbox that
 * fits the virtual screen into a window. The 52 usual faces are painted once into a static array,
 * which the face tests only read; backs are painted where they are needed. Pixel and IsPaper turn
 * the raw RGBA bytes into questions about one spot of a card.
 */
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Desktop.Art;
using Marrowdeck.Desktop.Rendering;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Desktop;

public sealed class ArtTests
{
    private static readonly Vector2 CardSize = new(CardPictures.Width, CardPictures.Height);

    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test, which would otherwise
    /// paint the deck again. Tests must not alter these shared pictures.
    /// </summary>
    private static readonly PaintedPicture[] Faces = PaintFaces();

    private static PaintedPicture[] PaintFaces()
    {
        // The size is copied: the painting threads must not wait on this class's static set-up.
        var size = new Vector2(CardPictures.Width, CardPictures.Height);
        var faces = new PaintedPicture[CardValue.Count];
        // Each pass writes only its own index, so the array needs no lock, and Parallel.For
        // returns only once every face is in place.
        Parallel.For(0, faces.Length, v => faces[v] = PictureBook.Make(CardPictures.Face(v), size, 2f));
        return faces;
    }

    [Fact]
    public void Every_card_and_widget_picture_has_its_own_art()
    {
        // Faces and backs come from lists, but a new marker or widget picture must be added here
        // by hand to be covered.
        var ids = CardPictures.Faces.Concat(CardPictures.Backs)
            .Concat([CardPictures.EmptyStock, CardPictures.ColumnMarker, CardPictures.FreeCellMarker, CardPictures.FoundationMarker, CardPictures.HintBorder, CardPictures.SlotHighlight, CardPictures.FocusRing])
            .Concat([UiPictures.Button, UiPictures.ButtonRound, UiPictures.Panel, UiPictures.Star, UiPictures.StarEmpty, UiPictures.Lock,
                UiPictures.TickOn, UiPictures.TickOff, UiPictures.SoundOn, UiPictures.SoundOff, UiPictures.Table, UiPictures.White, UiPictures.FocusRing]);
        Assert.All(ids, id => Assert.True(PictureBook.Knows(id), id));
    }

    [Fact]
    public void Faces_are_rounded_cards_of_paper_with_ink_of_their_suit_colour()
    {
        for (int v = 0; v < CardValue.Count; v++)
        {
            var f = Faces[v];
            Assert.Equal((200, 280), (f.Canvas.PixelWidth, f.Canvas.PixelHeight));
            // Opposite corner pixels must be fully transparent, which a square-cornered card would
            // fail.
            Assert.Equal(0, Pixel(f, 0, 0).A);
            Assert.Equal(0, Pixel(f, 199, 279).A);
            Assert.True(IsPaper(Pixel(f, 100, 6)), $"card {v} has no paper inside its top edge");

            int red = 0, black = 0;
            for (int y = 0; y < 280; y++)
                for (int x = 0; x < 200; x++)
                {
                    var p = Pixel(f, x, y);
                    // The limits leave a gap between the inks, so paper and the blended pixels
                    // along an edge mostly count for neither.
                    if (p.R > 150 && p.G < 60 && p.B < 80) red++;
                    if (p.R < 50 && p.G < 50 && p.B < 50 && p.A > 200) black++;
                }
            // Court figures carry both inks in their dress; the pips and indices decide the colour.
            if (CardValue.Colour(v) == 1) Assert.True(red > black, $"card {v}: {red} red against {black} black");
            else Assert.True(black > red, $"card {v}: {black} black against {red} red");
        }
    }

    [Fact]
    public void No_two_faces_and_no_two_backs_look_alike()
    {
        var backs = Enumerable.Range(0, CardPictures.BackCount).Select(i => PictureBook.Make(CardPictures.Back(i), CardSize, 2f));
        // The hash covers all the pixels, so this catches exact copies only; two pictures one
        // pixel apart pass.
        var prints = Faces.Concat(backs).Select(p => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(p.Rgba))).ToList();
        Assert.Equal(prints.Count, prints.Distinct().Count());
    }

    [Fact]
    public void Each_corner_index_is_set_upright_at_top_left_and_turned_at_bottom_right()
    {
        foreach (var f in Faces)
        {
            Assert.Equal(2, f.Text.Count);
            Assert.False(f.Text[0].UpsideDown);
            Assert.True(f.Text[0].Centre.X < 20 && f.Text[0].Centre.Y < 20);
            Assert.True(f.Text[1].UpsideDown);
            // A half turn about the card's middle takes a point c to size - c: on a 100 by 140
            // card, (12, 16) goes to (88, 124).
            Assert.Equal(CardSize - f.Text[0].Centre, f.Text[1].Centre);
        }
    }

    [Fact]
    public void Smaller_mipmap_levels_average_by_alpha_so_edges_keep_their_colour()
    {
        // One opaque red texel among three transparent black ones.
        byte[] top = [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        var (data, levels) = MipChain.Build(top, 2, 2);

        Assert.Equal(2, levels);
        // The 2 by 2 level takes 16 bytes, so the single texel of the next starts at byte 16. Its
        // alpha is 255 / 4, rounded to 64; red stays 255 because the transparent texels carry no
        // weight. A plain average would darken it to 64.
        Assert.Equal(new byte[] { 255, 0, 0, 64 }, data[16..20]);
    }

    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1920, 1080, 0.5625f, 656f, 0f)]
    [InlineData(1000, 3000, 0.9259259f, 0f, 611f)]
    public void The_virtual_screen_is_fitted_and_centred_on_whole_pixels_and_the_mouse_maps_back(int w, int h, float scale, float barX, float barY)
    {
        // The smaller ratio wins: 1920 by 1080 gives 1080 / 1920 = 0.5625, a picture 607.5 wide
        // and a bar of 656.25, set on pixel 656.
        var box = Letterbox.Fit(w, h);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(barX, barY), box.Offset, new Vector2Comparer());
        var centre = box.ToVirtual(new Vector2(w / 2f, h / 2f));
        // Rounding the bar moves the picture by up to half a window pixel, which is 0.5 / scale in
        // virtual units.
        Assert.True(Vector2.Distance(new Vector2(540, 960), centre) <= 0.5f / scale, $"the window's centre maps to {centre}");
        Assert.Equal(Vector2.Zero, box.ToVirtual(box.Offset), new Vector2Comparer());
    }

    private static (byte R, byte G, byte B, byte A) Pixel(PaintedPicture p, int x, int y)
    {
        // Rows run from the top without padding, four bytes to a pixel.
        int i = (y * p.Canvas.PixelWidth + x) * 4;
        return (p.Rgba[i], p.Rgba[i + 1], p.Rgba[i + 2], p.Rgba[i + 3]);
    }

    private static bool IsPaper((byte R, byte G, byte B, byte A) p) => p.A == 255 && p.R > 235 && p.G > 235 && p.B > 225;

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        /// <summary>
        /// Values that compare equal must share a hash code, and nearness cannot be hashed, so all
        /// values get the same one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
