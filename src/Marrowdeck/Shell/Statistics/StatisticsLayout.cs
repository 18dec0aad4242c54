/*
 * Creates the statistics screen's nodes once and hands them over in a StatisticsView, which
 * StatisticsScreen later fills with text and wires to clicks. Build works down the card from
 * heading to buttons and calls BuildChart for the chart's nodes. The figures and the deal lines
 * start without their real values, since those are written at each refresh. Captions double as
 * lookup keys, so layout and screen have to agree on them.
 */
using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Statistics;

/// <summary>
/// Lays out the statistics screen on its card: the kind shown with arrows to the others, nine figures, the
/// chart of the last games, the list of the last deals played, Reset and Back, and the reset confirmation.
/// </summary>
public static class StatisticsLayout
{
    /// <summary>The figures, in reading order; each is a text node named by its caption.</summary>
    public static readonly string[] FigureNames =
        ["Played", "Won", "Lost", "Win rate", "Current streak", "Longest streak", "Best time", "Average time", "Fewest moves"];

    /// <summary>
    /// Bottom left corner of the chart: with a width of 900 it runs from x -450 to 450, and with a
    /// height of 190 from y 10 to 200, just under its caption at 232.
    /// </summary>
    private static readonly Vector2 ChartOrigin = new(-450, 10);
    private const float ChartWidth = 900, ChartHeight = 190;
    private const float DealsTop = -90, DealStep = 30;
    private static readonly Vector2 WideButton = new(360, 110);

    public static StatisticsView Build(Scene scene)
    {
        var panel = scene.CreatePanel("Statistics");
        UiKit.ScreenWide(scene, panel, "Table", UiPictures.Table, Vector2.Zero, VirtualScreen.Height);
        var card = ShellLayout.Frame(scene, panel, new Vector2(0, 60), new Vector2(1000, 1640));
        ShellLayout.Heading(scene, card, "Title", "Statistics", new Vector2(0, 760), 64);

        var kind = ShellLayout.Line(scene, card, "Kind", "", new Vector2(0, 670), 40).Label!;
        var previous = UiKit.Button(scene, card, "Previous", "<", new Vector2(-410, 670), new Vector2(100, 90), picture: UiPictures.ButtonRound);
        var next = UiKit.Button(scene, card, "Next", ">", new Vector2(410, 670), new Vector2(100, 90), picture: UiPictures.ButtonRound);

        var figures = new Dictionary<string, Label>();
        for (int i = 0; i < FigureNames.Length; i++)
        {
            // Three columns, filled row by row; i / 3 is a whole-number division, so it gives the
            // row. Figure 5, "Longest streak", lands at (320, 450).
            var at = new Vector2((i % 3 - 1) * 320f, 570 - i / 3 * 120f);
            // StatisticsScreen looks labels up by these same names, so a renamed figure must be
            // renamed there too or the lookup throws.
            figures[FigureNames[i]] = ShellLayout.Heading(scene, card, FigureNames[i], "", at, 46).Label!;
            ShellLayout.Line(scene, card, FigureNames[i] + " caption", FigureNames[i], at - new Vector2(0, 42), 26);
        }

        ShellLayout.Line(scene, card, "Chart caption", "Last 50 games", new Vector2(0, 232), 30);
        var chart = BuildChart(scene, card);

        ShellLayout.Heading(scene, card, "Deals caption", "Played deals", new Vector2(0, -45), 36);
        var deals = new Node[GameStatistics.PlayedDeals];
        for (int i = 0; i < deals.Length; i++)
        {
            var line = UiKit.Button(scene, card, $"Deal {i + 1}", " ", new Vector2(0, DealsTop - i * DealStep), new Vector2(900, DealStep - 2),
                picture: UiPictures.White, fontSize: 26);
            // Alpha 0 hides the button's white picture, so a deal reads as plain text yet can
            // still be pressed.
            line.Image!.Tint = new Rgba(255, 255, 255, 0);
            line.Find("Caption")!.Label!.Color = ShellColours.Ink;
            deals[i] = line;
        }

        var reset = UiKit.Button(scene, card, "Reset", "Reset", new Vector2(-220, -750), WideButton);
        var back = UiKit.Button(scene, card, "Back", "Back", new Vector2(220, -750), WideButton);

        var popup = ShellLayout.ChildPopup(scene, panel, "ResetPopUp");
        ShellLayout.Frame(scene, popup, new Vector2(0, 60), new Vector2(760, 420));
        ShellLayout.Heading(scene, popup, "Title", "Reset statistics?", new Vector2(0, 170));
        var yes = UiKit.Button(scene, popup, "Yes", "Yes", new Vector2(-170, -20), new Vector2(280, 120));
        var no = UiKit.Button(scene, popup, "No", "No", new Vector2(170, -20), new Vector2(280, 120));

        // Most of these arguments are Nodes passed by position, so two swapped ones would still
        // compile.
        return new StatisticsView(panel, kind, previous, next, figures, chart, deals, reset, back, popup, yes, no);
    }

    private static StatisticsChart BuildChart(Scene scene, Node card)
    {
        var chart = scene.CreateUi("Chart", card);
        var centre = ChartOrigin + new Vector2(ChartWidth / 2, ChartHeight / 2);
        UiKit.Image(scene, chart, "Back", UiPictures.White, centre, new Vector2(ChartWidth + 20, ChartHeight + 20), new Rgba(0, 0, 0, 28));
        // One bar for each game KindFigures keeps. StatisticsChart.Draw clamps its slots between
        // 10 and this length, so fewer than 10 bars would make Math.Clamp throw.
        var bars = new Node[KindFigures.RecentGames];
        for (int k = 0; k < bars.Length; k++)
        {
            // The size is provisional: Draw sets size, tint and position for each bar it shows.
            bars[k] = UiKit.Image(scene, chart, $"Bar {k + 1}", UiPictures.White, centre, Vector2.One);
            bars[k].Active = false;
        }
        // Draw moves only the line's height, so the x and full width given here stay.
        var line = UiKit.Image(scene, chart, "Best line", UiPictures.White, centre, new Vector2(ChartWidth, 3), new Rgba(38, 48, 44, 150));
        var star = UiKit.Image(scene, chart, "Best", UiPictures.Star, centre, new Vector2(40, 40));
        var empty = ShellLayout.Line(scene, chart, "Empty", "No games yet", centre, 34);
        return new StatisticsChart(bars, star, line, empty, ChartOrigin, ChartWidth, ChartHeight);
    }
}
