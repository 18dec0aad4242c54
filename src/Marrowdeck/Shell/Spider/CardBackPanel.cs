using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Shell.Spider;

/// <summary>Spider's card-back panel: a choice repaints the table at once, even before a game.</summary>
public sealed class CardBackPanel(Scene scene, Node node, ScreenManager manager, ICardBackTable table)
    : Shell.CardBackPanel(scene, node, manager, table)
{
    protected override bool RepaintAlways => true;
}
