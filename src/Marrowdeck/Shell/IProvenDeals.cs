namespace Marrowdeck.Shell;

/// <summary>Deals a solver has proven winnable, for one game and setting, as the deal chooser takes them.</summary>
public interface IProvenDeals
{
    /// <summary>Proven deals ready to be taken.</summary>
    int Count { get; }

    /// <summary>Candidate deals the search in progress has tried so far, for the note shown while a game waits.</summary>
    int Tried { get; }

    /// <summary>Takes the oldest proven deal out; a replacement is looked for.</summary>
    bool TryTake(out int number);
}
