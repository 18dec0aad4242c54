using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Statistics;

/// <summary>
/// The bars of the last games, oldest on the left, each as tall as the game took: a win a broad green bar, a
/// loss a thin red one, so the two differ in shape as well as colour; the fastest win carries a star and a
/// line across the chart at its height. A short list gets broader bars, as if ten games were shown.
/// </summary>
public sealed class StatisticsChart
{
    public static readonly Rgba WinColour = new(46, 140, 76);
    public static readonly Rgba LossColour = new(196, 62, 52);
    private const float MinHeight = 8f;
    private const int FewestSlots = 10;

    private readonly Node[] _bars;
    private readonly Node _star;
    private readonly Node _line;
    private readonly Node _empty;
    private readonly Vector2 _origin;
    private readonly float _width;
    private float _pitch;
    private readonly float _height;

    /// <param name="origin">The chart's bottom left corner.</param>
    public StatisticsChart(Node[] bars, Node star, Node line, Node empty, Vector2 origin, float width, float height)
    {
        _bars = bars;
        _star = star;
        _line = line;
        _empty = empty;
        _origin = origin;
        _width = width;
        _height = height;
    }

    public IReadOnlyList<Node> Bars => _bars;

    /// <summary>The best time's star, on while a win is shown.</summary>
    public Node BestMark => _star;

    public void Draw(IReadOnlyList<GameOutcome> games)
    {
        int first = Math.Max(0, games.Count - _bars.Length);
        _pitch = _width / Math.Clamp(games.Count, FewestSlots, _bars.Length);
        int longest = 1, best = -1;
        for (int i = first; i < games.Count; i++)
        {
            longest = Math.Max(longest, games[i].Time);
            if (games[i].Won && (best < 0 || games[i].Time < games[best].Time)) best = i;
        }
        for (int k = 0; k < _bars.Length; k++)
        {
            int i = first + k;
            var bar = _bars[k];
            bar.Active = i < games.Count;
            if (!bar.Active) continue;
            var game = games[i];
            float h = BarHeight(game.Time, longest);
            bar.Image!.Size = new Vector2(game.Won ? _pitch * 0.8f : _pitch * 0.3f, h);
            bar.Image.Tint = game.Won ? WinColour : LossColour;
            bar.LocalPosition = new Vector3(BarX(k), _origin.Y + h / 2, 0);
        }
        _empty.Active = games.Count == 0;
        _star.Active = _line.Active = best >= 0;
        if (best < 0) return;
        float top = _origin.Y + BarHeight(games[best].Time, longest);
        _star.LocalPosition = new Vector3(BarX(best - first), top + 22, 0);
        _line.LocalPosition = _line.LocalPosition with { Y = top };
    }

    private float BarX(int k) => _origin.X + (k + 0.5f) * _pitch;

    private float BarHeight(int time, int longest) => Math.Max(MinHeight, _height * time / longest);
}
