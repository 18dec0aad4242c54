using Marrowdeck.Cards;
using Marrowdeck.Play;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The card-back panel of a game scene, wired to the scene manager.</summary>
public static class CardPackMenu
{
    /// <summary>The stored card back when it names one of the backs, else the first: the back a table starts with.</summary>
    public static int StoredBack(ScreenManagerBase manager)
    {
        int index = manager.GetCardBack();
        return CardPictures.IsBack(index) ? index : 0;
    }

    /// <summary>The laid-out widgets a card-back controller takes.</summary>
    public sealed record Widgets(Node Panel, Node Card, Node Template);

    /// <summary>The panel with the shared controller.</summary>
    public static CardBackPanel Build(Scene scene, ScreenManagerBase manager, ICardBackTable table) =>
        Build(scene, manager, w => new CardBackPanel(scene, w.Panel, manager, table)
        {
            CardBackPictures = CardPictures.Backs,
            ItemTemplate = w.Template,
            ItemParent = w.Card,
            ItemPosition = MenuLayout.CardBackItem,
        });

    /// <summary>Lays the panel out; <paramref name="create"/> makes the game's controller, which the back button then reaches.</summary>
    public static T Build<T>(Scene scene, ScreenManagerBase manager, Func<Widgets, T> create) where T : CardBackPanel
    {
        T? pack = null;
        var (node, card, template) = MenuLayout.CardPack(scene, () => pack!.OnBackClick());
        pack = create(new Widgets(node, card, template));
        manager.CardBacks = pack;
        return pack;
    }
}
