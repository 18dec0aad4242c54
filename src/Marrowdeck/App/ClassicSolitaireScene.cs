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

    /// <summary>The felt lies behind every card and marker.</summary>
    private const float FeltDepth = 100f;

    /// <summary>A border or highlight lies just behind the piece it frames.</summary>
    private const float HaloDepth = 0.01f;

    public static void Build(Scene scene)
    {
        CardPictures.Register();
        var manager = KlondikeShell.Build(scene);
        var play = manager.PlayGameController!;

        var felt = scene.CreateNode("Background").AddSprite(UiPictures.Table);
        felt.LocalPosition = new Vector3(0, 0, FeltDepth);
        var cardTemplate = CardTemplate(scene);
        new GameControl(CardPictures.Face(0), cardTemplate, scene.Camera, felt).Awake();

        new Compute(new ComputeSceneLinks()).Awake();

        var stock = new DrawCard(StockNode(scene), [CardPictures.Back(0), CardPictures.EmptyStock], CardPictures.Backs);
        var marker = scene.CreateNode("SlotTemplate").AddSprite(CardPictures.ColumnMarker);
        marker.Active = false;
        var table = new Table(cardTemplate, stock, marker, new ClassicPlayScreen(play), CardPictures.Faces, CardPictures.Backs, CardPictures.FoundationMarker);
        table.Awake(scene);
        stock.Start();
        table.Start();
        table.cardBackIndex = CardPackMenu.StoredBack(manager);
        play.Table = table;

        manager.LoadingController = ClassicMenus.BuildLoading(scene, manager);
        ClassicMenus.BuildHome(scene, manager);
        ClassicMenus.BuildSettings(scene, manager, play);
        ClassicMenus.BuildCardPack(scene, manager, table);

        manager.Start();
    }

    /// <summary>The piece template: a card picture, a card-sized touch area and a hint border behind it. It stays hidden.</summary>
    private static Node CardTemplate(Scene scene)
    {
        var size = Pictures.WorldSizeOf(CardPictures.Face(0));
        var node = scene.CreateNode("CardTemplate").AddSprite(CardPictures.Back(0));
        node.Touch = new TouchArea { Size = size };
        node.LocalScale = new Vector3(GameControl.CARD_TEMPLATE_SCALE, GameControl.CARD_TEMPLATE_SCALE, 1);
        var border = scene.CreateNode(CardPiece.BorderName, node).AddSprite(CardPictures.HintBorder);
        border.LocalPosition = new Vector3(0, 0, HaloDepth);
        node.Active = false;
        return node;
    }

    private static Node StockNode(Scene scene)
    {
        var node = scene.CreateNode("Stock").AddSprite(CardPictures.Back(0));
        node.Touch = new TouchArea { Size = Pictures.WorldSizeOf(CardPictures.Back(0)) };
        var highlight = scene.CreateNode(CardPiece.BorderName, node).AddSprite(CardPictures.SlotHighlight);
        highlight.LocalPosition = new Vector3(0, 0, HaloDepth);
        return node;
    }
}
