using Marrowdeck.Platform;

namespace Marrowdeck.Klondike;

/// <summary>What the table builds its card pieces and slot markers from.</summary>
/// <param name="Card">The piece template: a sprite, a touch area, a "Border" child; it stays inactive.</param>
/// <param name="Slot">The slot marker template, cloned for every column and foundation.</param>
/// <param name="Faces">The face pictures, indexed by card value.</param>
/// <param name="Backs">The card back choices.</param>
/// <param name="FoundationPicture">The foundations' marker picture, when they differ from the columns'.</param>
public sealed record PieceTemplates(Node Card, Node Slot, IReadOnlyList<string> Faces, IReadOnlyList<string> Backs, string? FoundationPicture);
