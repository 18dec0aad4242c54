/*
 * Paints faces with a CardLook and inspects the pixels, the index text and the names the pictures
 * are kept under. Ink is judged in two ways: Distance matches a pixel to a suit's ink, and
 * Lightness turns an ink into the grey a viewer without colour would see. The tests share no
 * painted pictures, so each paints what it needs.
 */
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Desktop.Art;

namespace Marrowdeck.Tests.Desktop;

/// <summary>The faces in the four-colour look and with large indices.</summary>
public sealed class CardLookArtTests
{
    private static readonly Vector2 CardSize = new(CardPictures.Width, CardPictures.Height);

    [Fact]
    public void Four_colour_faces_print_each_suit_in_an_ink_of_its_own_that_greyscale_tells_apart_too()
    {
        var inks = Enumerable.Range(0, 4).Select(s => SuitShapes.Ink(s, fourColour: true)).ToArray();
        for (int suit = 0; suit < 4; suit++)
        {
            // Rank 4 is the five, a card of pips without a court figure, whose dress could bring
            // in other inks.
            var face = PictureBook.Make(CardPictures.Face(CardValue.Of(4, suit)), CardSize, 2f, new CardLook(true, false));
            var near = new int[4];
            for (int i = 0; i < face.Rgba.Length; i += 4)
            {
                // Pixels that are not nearly opaque, such as those on the rounded corners, are
                // left out.
                if (face.Rgba[i + 3] < 250) continue;
                for (int k = 0; k < 4; k++)
                    if (Distance(face.Rgba.AsSpan(i, 3), inks[k]) < 20) near[k]++;
            }
            Assert.True(near[suit] > 500, $"suit {suit}: {near[suit]} pixels of its ink");
            // Not one pixel may come near another suit's ink, so blended edges must keep clear of
            // those colours too.
            Assert.All(Enumerable.Range(0, 4).Where(k => k != suit), k => Assert.Equal(0, near[k]));
        }
        var lightness = inks.Select(Lightness).Order().ToArray();
        // Sorting first makes it enough to compare neighbours: if each gap exceeds 12, so does the
        // gap between any two inks.
        for (int i = 1; i < 4; i++) Assert.True(lightness[i] - lightness[i - 1] > 12, $"lightness {string.Join(", ", lightness)}");
        Assert.True(lightness[^1] < 60, "the lightest ink is too pale on white");
    }

    [Fact]
    public void Large_indices_are_set_larger_and_the_strip_a_fanned_column_shows_holds_nothing_else()
    {
        for (int v = 0; v < CardValue.Count; v++)
        {
            var usual = PictureBook.Make(CardPictures.Face(v), CardSize, 2f);
            var large = PictureBook.Make(CardPictures.Face(v), CardSize, 2f, new CardLook(false, true));
            Assert.True(large.Text[0].Size > 1.3f * usual.Text[0].Size, $"card {v}");
            Assert.Equal(CardSize - large.Text[0].Centre, large.Text[1].Centre);
            // Right of the index, down to where a column's next card covers it: paper only.
            for (int y = 6; y < 58; y++)
                for (int x = 120; x < 188; x++)
                {
                    // At scale 2 the strip spans x 120 to 187 and y 6 to 57 in pixels, about 60 to
                    // 94 and 3 to 29 in card units.
                    int i = (y * large.Canvas.PixelWidth + x) * 4;
                    Assert.True(large.Rgba[i] > 230 && large.Rgba[i + 1] > 230 && large.Rgba[i + 2] > 220, $"card {v} has ink at ({x}, {y})");
                }
        }
    }

    [Fact]
    public void Faces_in_each_look_are_kept_under_a_name_of_their_own_and_the_usual_look_under_the_id()
    {
        var looks = new[] { new CardLook(false, false), new CardLook(true, false), new CardLook(false, true), new CardLook(true, true) };
        string face = CardPictures.Face(7);
        Assert.Equal(face, PictureBook.KeptName(face, default));
        Assert.Equal(4, looks.Select(l => PictureBook.KeptName(face, l)).Distinct().Count());
        // A back looks the same in all four looks, so it keeps its plain id and need not be kept
        // four times.
        Assert.All(looks, l => Assert.Equal(CardPictures.Back(2), PictureBook.KeptName(CardPictures.Back(2), l)));
    }

    /// <summary>
    /// Paint channels run from 0 to 1 and are scaled to bytes here; the result is the sum of the
    /// three differences, 0 for a perfect match.
    /// </summary>
    private static float Distance(ReadOnlySpan<byte> rgb, Paint ink) =>
        MathF.Abs(rgb[0] - ink.R * 255) + MathF.Abs(rgb[1] - ink.G * 255) + MathF.Abs(rgb[2] - ink.B * 255);

    /// <summary>CIE lightness, 0 (black) to 100 (white).</summary>
    private static float Lightness(Paint p)
    {
        // Undoes the sRGB curve, since the luminance weights apply to linear light only.
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        float y = 0.2126f * Linear(p.R) + 0.7152f * Linear(p.G) + 0.0722f * Linear(p.B);
        // The cube root serves all but the darkest colours, which take the straight line. White
        // has y = 1 and gives 116 - 16 = 100.
        return y > 0.008856f ? 116f * MathF.Cbrt(y) - 16f : 903.3f * y;
    }
}
