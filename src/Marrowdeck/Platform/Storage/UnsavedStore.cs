namespace Marrowdeck.Platform;

/// <summary>
/// The store of a run that has nowhere to keep its data: it holds the values in memory and says it
/// cannot save from the start, so the player is told on the screen as when writes fail.
/// </summary>
public sealed class UnsavedStore : MemoryStore
{
    public override bool CannotSave => true;

    protected override bool Write() => false;
}
