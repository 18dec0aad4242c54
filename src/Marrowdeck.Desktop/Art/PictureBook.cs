using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop.Art;

/// <summary>
/// How each known picture id is painted, and at what density (texels per natural pixel). Most pictures
/// are painted at the density they are drawn at, rounded up to a step of a quarter octave, so that a
/// card shown 70 pixels wide is painted about 70 texels wide: crisp, and no larger in memory than it
/// needs to be. The felt and the plain white keep one density whatever their size on screen.
/// </summary>
public static class PictureBook
{
    /// <summary>The finest density a picture is painted at, however large it is drawn.</summary>
    public const float Finest = 4f;

    private const float Coarsest = 1f / 16f;
    private const float StepsPerOctave = 4f;

    /// <param name="Paint">Paints the picture at a natural size and density, in a card look.</param>
    /// <param name="Fixed">The one density it is painted at, or 0 when it follows its drawn size.</param>
    /// <param name="Reach">Before it is first drawn: how many times its natural size it is expected to be drawn at.</param>
    /// <param name="Sliced">Whether it keeps an unstretched border when drawn at another size (its painter sets the border).</param>
    /// <param name="Opaque">Whether every texel is opaque, so that it hides whatever lies under it.</param>
    /// <param name="Looked">Whether it is painted in the card look (the faces), so that a new look paints it again.</param>
    private sealed record Recipe(Func<Vector2, float, CardLook, PaintedPicture> Paint, float Fixed = 0f, float Reach = 1f, bool Sliced = false, bool Opaque = false, bool Looked = false)
    {
        public Recipe(Func<Vector2, float, PaintedPicture> paint, float Fixed = 0f, float Reach = 1f, bool Sliced = false, bool Opaque = false)
            : this((s, d, _) => paint(s, d), Fixed, Reach, Sliced, Opaque) { }
    }

    /// <summary>The scale at which the tables draw their cards, the largest first (Classic's).</summary>
    private const float CardReach = 1.25f;

    private static readonly Dictionary<string, Recipe> Recipes = Build();

    public static bool Knows(string id) => Recipes.ContainsKey(id);

    /// <summary>Paints picture <paramref name="id"/> at its natural size and the given density, in a card look; an id without art becomes a plain grey card.</summary>
    public static PaintedPicture Make(string id, Vector2 size, float density, CardLook look = default)
    {
        if (size.X <= 0 || size.Y <= 0) size = new Vector2(CardPictures.Width, CardPictures.Height);
        return Recipes.TryGetValue(id, out var recipe) ? recipe.Paint(size, density, look) : Placeholder(size);
    }

    /// <summary>Whether <paramref name="id"/> is painted in the card look.</summary>
    public static bool Looked(string id) => Recipes.TryGetValue(id, out var recipe) && recipe.Looked;

    /// <summary>
    /// The name <paramref name="id"/> is kept under on disk when painted in <paramref name="look"/>: the id
    /// itself in the usual look, so pictures kept before there were looks still serve.
    /// </summary>
    public static string KeptName(string id, CardLook look)
    {
        if (look == default || !Looked(id)) return id;
        return $"{id}+{(look.FourColour ? "four-colour" : "")}{(look.LargeIndex ? "+large-index" : "")}";
    }

    /// <summary>The density to paint <paramref name="id"/> at for drawing it at <paramref name="need"/> window pixels per natural pixel.</summary>
    public static float DensityFor(string id, float need)
    {
        if (!Recipes.TryGetValue(id, out var recipe)) return 1f;
        return recipe.Fixed > 0f ? recipe.Fixed : Step(need);
    }

    /// <summary>
    /// Window pixels per natural pixel that drawing <paramref name="id"/> into a box of <paramref name="drawn"/>
    /// virtual pixels, on a node of scale <paramref name="nodeScale"/>, asks for: a sliced picture's border
    /// keeps the node's scale however far its middle is stretched.
    /// </summary>
    public static float Need(string id, Vector2 drawn, float nodeScale, float windowScale)
    {
        if (Recipes.TryGetValue(id, out var recipe) && recipe.Sliced) return MathF.Abs(nodeScale) * windowScale;
        var natural = Pictures.SizeOf(id);
        if (natural.X <= 0 || natural.Y <= 0) return windowScale;
        return MathF.Max(MathF.Abs(drawn.X) / natural.X, MathF.Abs(drawn.Y) / natural.Y) * windowScale;
    }

    /// <summary>Whether every texel of <paramref name="id"/> is opaque.</summary>
    public static bool Opaque(string id) => Recipes.TryGetValue(id, out var recipe) && recipe.Opaque;

    /// <summary>Whether <paramref name="id"/> is drawn with an unstretched border.</summary>
    public static bool Sliced(string id) => Recipes.TryGetValue(id, out var recipe) && recipe.Sliced;

    /// <summary>The density to paint <paramref name="id"/> at before it has been drawn, for a window of <paramref name="scale"/> pixels per virtual pixel.</summary>
    public static float ExpectedDensity(string id, float scale) =>
        DensityFor(id, scale * (Recipes.TryGetValue(id, out var recipe) ? recipe.Reach : 1f));

    /// <summary>Whether a picture painted at this density may be drawn smaller, so that it wants its smaller copies.</summary>
    public static bool Shrinks(string id) => !Recipes.TryGetValue(id, out var recipe) || recipe.Fixed == 0f;

    /// <summary>The next density step at or above <paramref name="need"/>: a few sizes serve every window size.</summary>
    public static float Step(float need)
    {
        if (!(need > Coarsest)) return Coarsest;
        if (need >= Finest) return Finest;
        float steps = MathF.Ceiling(MathF.Log2(need) * StepsPerOctave - 0.01f);
        return MathF.Pow(2f, steps / StepsPerOctave);
    }

    private static Dictionary<string, Recipe> Build()
    {
        var r = new Dictionary<string, Recipe>(StringComparer.Ordinal);
        for (int v = 0; v < CardValue.Count; v++)
        {
            int value = v;
            r[CardPictures.Face(v)] = new((_, d, look) => FacePainter.Make(value, d, look), Reach: CardReach, Looked: true);
        }
        for (int b = 0; b < CardPictures.BackCount; b++)
        {
            int back = b;
            r[CardPictures.Back(b)] = new((_, d) => BackPainter.Make(back, d), Reach: CardReach);
        }
        r[CardPictures.EmptyStock] = new((_, d) => SlotPainter.EmptyStock(d), Reach: CardReach);
        r[CardPictures.ColumnMarker] = new((_, d) => SlotPainter.Column(d), Reach: CardReach);
        r[CardPictures.FreeCellMarker] = new((_, d) => SlotPainter.FreeCell(d), Reach: CardReach);
        r[CardPictures.FoundationMarker] = new((_, d) => SlotPainter.Foundation(d), Reach: CardReach);
        r[CardPictures.HintBorder] = new((_, d) => SlotPainter.HintBorder(d), Reach: CardReach);
        r[CardPictures.SlotHighlight] = new((_, d) => SlotPainter.SlotHighlight(d), Reach: CardReach);
        r[CardPictures.FocusRing] = new((_, d) => SlotPainter.FocusRing(d), Reach: CardReach, Sliced: true);
        r[UiPictures.FocusRing] = new(SlotPainter.ButtonFocus, Reach: 1.25f, Sliced: true);

        r[UiPictures.Button] = new(UiPainter.Button, Reach: 1.25f, Sliced: true);
        r[UiPictures.ButtonRound] = new(UiPainter.RoundButton);
        r[UiPictures.Panel] = new(UiPainter.Panel, Sliced: true);
        r[UiPictures.Star] = new((s, d) => UiPainter.Star(s, d, filled: true));
        r[UiPictures.StarEmpty] = new((s, d) => UiPainter.Star(s, d, filled: false));
        r[UiPictures.Lock] = new(UiPainter.Lock);
        r[UiPictures.TickOn] = new((s, d) => UiPainter.Tick(s, d, on: true));
        r[UiPictures.TickOff] = new((s, d) => UiPainter.Tick(s, d, on: false));
        r[UiPictures.SoundOn] = new((s, d) => UiPainter.Sound(s, d, on: true));
        r[UiPictures.SoundOff] = new((s, d) => UiPainter.Sound(s, d, on: false));
        // The felt has no sharp detail: half its natural density is enough at any size.
        r[UiPictures.Table] = new((s, d) => FeltPainter.Make(s.X, s.Y, d), Fixed: 0.5f, Opaque: true);
        r[UiPictures.White] = new(UiPainter.White, Fixed: 1f, Opaque: true);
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
