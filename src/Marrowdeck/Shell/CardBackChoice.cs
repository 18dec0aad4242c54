using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>One card back on the card-back panel: its picture and its selection mark.</summary>
public sealed class CardBackChoice(Node node, int indexCard, Image cardBack, Node blockCard)
{
    public Node Node { get; } = node;
    public int IndexCard { get; } = indexCard;
    public Image CardBack { get; } = cardBack;
    public Node BlockCard { get; } = blockCard;

    public void IsCheckedCard(bool b) => BlockCard.Active = b;
}
