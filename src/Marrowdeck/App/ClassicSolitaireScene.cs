using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>
/// Builds the Klondike scene in its start-up order: the scene manager and its panels, the screen metrics,
/// the board model with its layout, the stock, the table controller and the menus, and then the manager's
/// steps before the first frame. The loading panel runs first and ends on the home screen.
/// </summary>
public static class ClassicSolitaireScene
{
    public const string Name = "ClassicSolitaire";

    public static void Build(Scene scene)
    {
        CardPictures.Register();
        var manager = KlondikeShell.Build(scene);
        var play = manager.PlayGameController!;

        var felt = CardTableParts.Felt(scene, "Background");
        var cardTemplate = CardTableParts.CardTemplate(scene, "CardTemplate", CardPictures.Back(0), GameControl.CARD_TEMPLATE_SCALE);
        new GameControl(CardPictures.Face(0), cardTemplate, scene.Camera, felt).Awake();

        new Compute(new ComputeSceneLinks()).Awake();

        var stock = new DrawCard(StockNode(scene), [CardPictures.Back(0), CardPictures.EmptyStock], CardPictures.Backs);
        var marker = scene.CreateNode("SlotTemplate").AddSprite(CardPictures.ColumnMarker);
        marker.Active = false;
        var table = new Table(cardTemplate, stock, marker, new ClassicPlayScreen(play), CardPictures.Faces, CardPictures.Backs, CardPictures.FoundationMarker);
        table.Awake(scene);
        stock.Start();
        table.Start();
        table.cardBackIndex = CardBackOf(manager);
        play.Table = table;

        manager.LoadingController = ClassicMenus.BuildLoading(scene, manager);
        ClassicMenus.BuildHome(scene, manager);
        ClassicMenus.BuildSettings(scene, manager, play);
        ClassicMenus.BuildCardPack(scene, manager, table);

        manager.Start();
    }

    /// <summary>The stored card back when it names one of the backs, else the first.</summary>
    private static int CardBackOf(SceneManager manager)
    {
        int index = Engine.Store.GetInt(manager.CARD_BACK);
        return CardPictures.IsBack(index) ? index : 0;
    }

    private static Node StockNode(Scene scene)
    {
        var node = scene.CreateNode("Stock").AddSprite(CardPictures.Back(0));
        node.Touch = new TouchArea { Size = Pictures.WorldSizeOf(CardPictures.Back(0)) };
        CardTableParts.Halo(scene, node, CardPiece.BorderName, CardPictures.SlotHighlight);
        return node;
    }
}
