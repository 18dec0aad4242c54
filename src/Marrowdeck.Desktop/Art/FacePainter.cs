using System.Numerics;
using Marrowdeck.Cards;

namespace Marrowdeck.Desktop.Art;

/// <summary>
/// Card faces: the corner indices (rank over suit, top-left and, turned, bottom-right), the printed pip
/// layouts of ace to ten, and the framed double-ended figures of the court cards. In the given
/// <see cref="CardLook"/>: each suit in a colour of its own or the usual two; large indices set rank and
/// suit side by side across the corner, the part a fanned column leaves in view, and draw the middle of
/// the card smaller to make room.
/// </summary>
public static class FacePainter
{
    private static readonly string[] RankText = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    private const float IndexX = 10.5f;
    private const float RankY = 13f;
    private const float RankSize = 21f;
    private const float IndexSuitY = 30f;
    private const float IndexSuitSize = 11.5f;

    // Large indices: the rank and, beside it, the suit, both on one line near the top.
    private const float LargeRankX = 16f;
    private const float LargeRankSize = 36f;
    private const float LargeIndexY = 17f;
    private const float LargeSuitX = 44f;
    private const float LargeSuitSize = 21f;

    /// <summary>How much smaller the middle of the card is drawn beside large indices: the pips, and the court's frame, which has room to spare at its sides.</summary>
    private const float LargeMiddle = 0.65f, LargeCourt = 0.72f;

    // The pip area: left and right pip columns and the top and bottom pip rows.
    private const float PipLeft = 31f, PipRight = 69f, PipTop = 24f, PipBottom = 116f;
    private const float PipSize = 19.5f;

    public static PaintedPicture Make(int value, float density, CardLook look = default)
    {
        int rank = CardValue.Rank(value), suit = CardValue.Suit(value);
        var c = new Canvas(CardPictures.Width, CardPictures.Height, density);
        CardBody.Draw(c);
        var picture = new PaintedPicture(c);
        var ink = SuitShapes.Ink(suit, look.FourColour);

        if (look.LargeIndex)
        {
            LargeIndex(picture, rank, suit, ink);
            c.Zoom = rank >= 10 ? LargeCourt : LargeMiddle;
            c.Shift = c.Centre * (1f - c.Zoom);
        }
        else Index(picture, rank, suit, ink);
        if (rank == CardValue.Ace) Ace(c, suit, ink);
        else if (rank < 10) Pips(c, rank, suit, ink);
        else CourtPainter.Draw(c, rank, suit, ink);
        return picture;
    }

    private static void Index(PaintedPicture picture, int rank, int suit, Paint ink)
    {
        var c = picture.Canvas;
        var shape = SuitShapes.Unit(suit);
        float w = c.Width, h = c.Height;
        // "10" is set a touch smaller so the two figures stay inside the corner.
        float size = rank == 9 ? RankSize * 0.86f : RankSize;
        picture.Text.Add(new TextStamp(RankText[rank], new Vector2(IndexX, RankY), size, ink));
        picture.Text.Add(new TextStamp(RankText[rank], new Vector2(w - IndexX, h - RankY), size, ink, UpsideDown: true));
        c.Fill(Sdf.Place(shape, new Vector2(IndexX, IndexSuitY), IndexSuitSize), ink, 0, 0, 22, 40);
        c.Fill(Sdf.Place(shape, new Vector2(w - IndexX, h - IndexSuitY), IndexSuitSize, upsideDown: true), ink, w - 22, h - 40, w, h);
    }

    private static void LargeIndex(PaintedPicture picture, int rank, int suit, Paint ink)
    {
        var c = picture.Canvas;
        var shape = SuitShapes.Unit(suit);
        float w = c.Width, h = c.Height;
        // "10" is set smaller and a touch to the left, so that it ends clear of the suit as the other ranks do.
        float size = rank == 9 ? LargeRankSize * 0.72f : LargeRankSize;
        float x = rank == 9 ? LargeRankX - 1f : LargeRankX;
        picture.Text.Add(new TextStamp(RankText[rank], new Vector2(x, LargeIndexY), size, ink));
        picture.Text.Add(new TextStamp(RankText[rank], new Vector2(w - x, h - LargeIndexY), size, ink, UpsideDown: true));
        float r = LargeSuitSize * 0.55f + 1f;
        c.Fill(Sdf.Place(shape, new Vector2(LargeSuitX, LargeIndexY), LargeSuitSize), ink, LargeSuitX - r, LargeIndexY - r, LargeSuitX + r, LargeIndexY + r);
        c.Fill(Sdf.Place(shape, new Vector2(w - LargeSuitX, h - LargeIndexY), LargeSuitSize, upsideDown: true), ink,
            w - LargeSuitX - r, h - LargeIndexY - r, w - LargeSuitX + r, h - LargeIndexY + r);
    }

    private static void Ace(Canvas c, int suit, Paint ink)
    {
        var centre = c.Centre;
        if (suit == 0)
        {
            // The ace of spades carries the large ornamented pip.
            c.Fill(Sdf.Ring(Sdf.Circle(centre, 30f), 0.8f), ink.WithAlpha(0.55f));
            c.Fill(Sdf.Ring(Sdf.Circle(centre, 27.5f), 0.5f), ink.WithAlpha(0.35f));
            PipAt(c, suit, centre, 44f, false, ink);
            return;
        }
        PipAt(c, suit, centre, 34f, false, ink);
    }

    private static void Pips(Canvas c, int rank, int suit, Paint ink)
    {
        foreach (var f in PipLayout.For(rank))
        {
            var at = new Vector2(PipLeft + f.X * (PipRight - PipLeft), PipTop + f.Y * (PipBottom - PipTop));
            PipAt(c, suit, at, PipSize, f.Y > 0.5f, ink);
        }
    }

    private static void PipAt(Canvas c, int suit, Vector2 at, float size, bool upsideDown, Paint ink)
    {
        var shape = Sdf.Place(SuitShapes.Unit(suit), at, size, upsideDown);
        float r = size * 0.55f + 1f;
        c.Fill(shape, ink, at.X - r, at.Y - r, at.X + r, at.Y + r);
    }
}
