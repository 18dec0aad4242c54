using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The card-back panel of a game scene with the shared controller, wired to the scene manager.</summary>
public static class CardPackMenu
{
    /// <summary>The stored card back when it names one of the backs, else the first: the back a table starts with.</summary>
    public static int StoredBack(SceneManagerBase manager)
    {
        int index = manager.GetCardBack();
        return CardPictures.IsBack(index) ? index : 0;
    }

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
