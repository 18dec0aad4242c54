namespace Marrowdeck.Solving;

/// <summary>
/// A numbered deal's answer in a form every game shares: the verdict, the winning steps as their short text
/// (each game's Step.ToString), and what the search cost.
/// </summary>
public sealed record DealSolution(Verdict Verdict, IReadOnlyList<string> Steps, long States, long PeakBytes);
