using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The card-back panel of a game scene with the shared controller, wired to the scene manager.</summary>
public static class CardPackMenu
{
    public static CardPackController Build(Scene scene, SceneManagerBase manager, ICardBackTable table)
    {
        CardPackController? pack = null;
        var (node, card, template) = MenuLayout.CardPack(scene, () => pack!.OnBackClick());
        pack = new CardPackController(scene, node, manager, table)
        {
            CardBack = CardPictures.Backs,
            TemplateCardBack = template,
            ParentItemCardBack = card,
            ItemPosition = MenuLayout.CardBackItem,
        };
        manager.CardPackController = pack;
        return pack;
    }
}
