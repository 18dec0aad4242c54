namespace Marrowdeck.Klondike.Solving;

/// <summary>What one step of a solution does.</summary>
public enum StepKind
{
    /// <summary>A card or a run goes from a slot (or the waste) to a slot.</summary>
    Move,

    /// <summary>A press on the stock turns one or three cards into the waste.</summary>
    Draw,

    /// <summary>A press on the empty stock turns the waste back over.</summary>
    TurnOver,
}
