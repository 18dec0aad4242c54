namespace Marrowdeck.Solving;

/// <summary>What a search found out about a position.</summary>
public enum Verdict
{
    /// <summary>The budget ran out, or the search was cancelled, before an answer.</summary>
    Unknown,

    /// <summary>A sequence of moves wins; the outcome carries it.</summary>
    Won,

    /// <summary>Every position reachable was searched and none wins.</summary>
    Lost,
}
