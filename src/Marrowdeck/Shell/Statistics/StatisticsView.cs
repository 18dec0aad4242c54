using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Statistics;

/// <summary>The statistics screen's widgets as the layout builds them.</summary>
public sealed record StatisticsView(
    Node Panel,
    Label Kind,
    Node Previous,
    Node Next,
    IReadOnlyDictionary<string, Label> Figures,
    StatisticsChart Chart,
    Node[] Deals,
    Node Reset,
    Node Back,
    Node ResetPopUp,
    Node ResetYes,
    Node ResetNo);
