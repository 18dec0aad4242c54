using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Shell;

/// <summary>Spider's card-back panel: a choice repaints the table at once, even before a game.</summary>
public sealed class CardPackControllerS(Scene scene, Node node, SceneManagerS manager, ICardBackTable table)
    : CardPackController(scene, node, manager, table)
{
    protected override bool RepaintAlways => true;
}
