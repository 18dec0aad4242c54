using Marrowdeck.Platform;

namespace Marrowdeck.FreeCell;

/// <summary>The marker of a column or free cell, with a highlight that a hint lights when it points at the empty slot.</summary>
public sealed class SlotMarker
{
    /// <summary>Name of the marker template's child that carries the highlight.</summary>
    public const string HintName = "Hint";

    public SlotMarker(Node node)
    {
        Node = node;
        Hint = node.Find(HintName);
        HideHint();
    }

    public Node Node { get; }
    public Node? Hint { get; }

    public bool IsHintShown => Hint is { Active: true };

    public void ShowHint()
    {
        if (Hint != null) Hint.Active = true;
    }

    public void HideHint()
    {
        if (Hint != null) Hint.Active = false;
    }
}
