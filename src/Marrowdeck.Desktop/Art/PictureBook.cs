using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop.Art;

/// <summary>
/// How each known picture id is painted, and at what density (texels per natural pixel): cards and small
/// widgets at twice their size so they stay crisp when scaled up, screen-sized pictures at their own size.
/// </summary>
public static class PictureBook
{
    private const float Fine = 2f;

    private static readonly Dictionary<string, Func<Vector2, PaintedPicture>> Recipes = Build();

    public static bool Knows(string id) => Recipes.ContainsKey(id);

    /// <summary>Paints picture <paramref name="id"/> at its natural size; an id without art becomes a plain grey card.</summary>
    public static PaintedPicture Make(string id, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0) size = new Vector2(CardPictures.Width, CardPictures.Height);
        return Recipes.TryGetValue(id, out var recipe) ? recipe(size) : Placeholder(size);
    }

    private static Dictionary<string, Func<Vector2, PaintedPicture>> Build()
    {
        var r = new Dictionary<string, Func<Vector2, PaintedPicture>>(StringComparer.Ordinal);
        for (int v = 0; v < CardValue.Count; v++)
        {
            int value = v;
            r[CardPictures.Face(v)] = _ => FacePainter.Make(value, Fine);
        }
        for (int b = 0; b < CardPictures.BackCount; b++)
        {
            int back = b;
            r[CardPictures.Back(b)] = _ => BackPainter.Make(back, Fine);
        }
        r[CardPictures.EmptyStock] = _ => SlotPainter.EmptyStock(Fine);
        r[CardPictures.ColumnMarker] = _ => SlotPainter.Column(Fine);
        r[CardPictures.FreeCellMarker] = _ => SlotPainter.FreeCell(Fine);
        r[CardPictures.FoundationMarker] = _ => SlotPainter.Foundation(Fine);
        r[CardPictures.HintBorder] = _ => SlotPainter.HintBorder(Fine);
        r[CardPictures.SlotHighlight] = _ => SlotPainter.SlotHighlight(Fine);

        r[UiPictures.Button] = s => UiPainter.Button(s, Fine);
        r[UiPictures.ButtonRound] = s => UiPainter.RoundButton(s, Fine);
        r[UiPictures.Panel] = s => UiPainter.Panel(s, 1f);
        r[UiPictures.Star] = s => UiPainter.Star(s, Fine, filled: true);
        r[UiPictures.StarEmpty] = s => UiPainter.Star(s, Fine, filled: false);
        r[UiPictures.Lock] = s => UiPainter.Lock(s, Fine);
        r[UiPictures.TickOn] = s => UiPainter.Tick(s, Fine, on: true);
        r[UiPictures.TickOff] = s => UiPainter.Tick(s, Fine, on: false);
        r[UiPictures.SoundOn] = s => UiPainter.Sound(s, Fine, on: true);
        r[UiPictures.SoundOff] = s => UiPainter.Sound(s, Fine, on: false);
        // The felt has no sharp detail, so half the density is enough.
        r[UiPictures.Table] = s => FeltPainter.Make(s.X, s.Y, 0.5f);
        r[UiPictures.White] = s => UiPainter.White(s, 1f);
        return r;
    }

    private static PaintedPicture Placeholder(Vector2 size)
    {
        var c = new Canvas(size.X, size.Y, 1f);
        var box = Sdf.RoundBox(c.Centre, c.Size / 2f - new Vector2(1f), MathF.Min(size.X, size.Y) * 0.08f);
        c.Fill(box, Paint.Hex(0x9e9e9e));
        c.Fill(Sdf.Ring(box, 2f), Paint.Hex(0x616161));
        return new PaintedPicture(c);
    }
}
