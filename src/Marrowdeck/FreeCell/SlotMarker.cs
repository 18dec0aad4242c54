using Marrowdeck.Platform;

namespace Marrowdeck.FreeCell;

/// <summary>The marker of a column or free cell, with a highlight that a hint lights when it points at the empty slot.</summary>
public sealed class SlotMarker
{
    /// <summary>Name of the marker template's child that carries the highlight.</summary>
    public const string HighlightName = "Hint";

    public SlotMarker(Node node)
    {
        Node = node;
        Highlight = node.Find(HighlightName);
        HideHighlight();
    }

    public Node Node { get; }
    public Node? Highlight { get; }

    public bool IsHighlighted => Highlight is { Active: true };

    public void ShowHighlight()
    {
        if (Highlight != null) Highlight.Active = true;
    }

    public void HideHighlight()
    {
        if (Highlight != null) Highlight.Active = false;
    }
}
