namespace Marrowdeck.Solving;

/// <summary>A search's answer: the verdict, the winning moves when won, and what the search cost.</summary>
public sealed record SolveOutcome<TMove>(Verdict Verdict, IReadOnlyList<TMove> Moves, long States, long PeakBytes)
{
    public static SolveOutcome<TMove> Unknown(long states, long peakBytes) => new(Verdict.Unknown, [], states, peakBytes);
}
