using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Spider;

namespace Marrowdeck.App;

/// <summary>
/// Builds the Spider table in the scene's start-up order: the felt and the templates, the screen metrics,
/// the board model with its layout, the stock, and the table controller with its 104 pieces and a first
/// board in the model. The scene builds its shell before and its menus after; a saved game is resumed
/// afterwards through <see cref="TableS.LoadDataGame"/>.
/// </summary>
public static class SpiderTableBuilder
{
    /// <summary>The felt lies behind every card and marker.</summary>
    private const float FeltDepth = 100f;

    /// <summary>A border or highlight lies just behind the piece it frames.</summary>
    private const float HaloDepth = 0.01f;

    /// <param name="play">The play screen as the table sees it.</param>
    /// <param name="cardBackIndex">The stored card back, already checked to name one of the backs.</param>
    public static TableS Build(Scene scene, IPlayScreenS play, int cardBackIndex)
    {
        CardPictures.Register();
        var felt = scene.CreateNode("Background").AddSprite(UiPictures.Table);
        felt.LocalPosition = new Vector3(0, 0, FeltDepth);
        var cardTemplate = CardTemplate(scene);
        var columnTemplate = ColumnTemplate(scene);
        new GameControlS(CardPictures.Face(0), cardTemplate, scene.Camera, felt, columnTemplate).Awake();

        new ComputeS().Awake();

        var stock = new DrawCardS(StockNode(scene), CardPictures.Backs, CardPictures.EmptyStock);
        stock.Start();
        var table = new TableS(cardTemplate, columnTemplate, stock, play, CardPictures.Faces, CardPictures.Backs)
        {
            cardBackIndex = cardBackIndex,
        };
        table.Awake(scene);
        table.InitTable();
        return table;
    }

    /// <summary>The piece template: a card picture, a card-sized touch area and a hint border behind it. It stays hidden.</summary>
    private static Node CardTemplate(Scene scene)
    {
        var size = Pictures.WorldSizeOf(CardPictures.Face(0));
        var node = scene.CreateNode("CardTemplateS").AddSprite(CardPictures.Back(0));
        node.Touch = new TouchArea { Size = size };
        node.LocalScale = new Vector3(GameControlS.CARD_TEMPLATE_SCALE, GameControlS.CARD_TEMPLATE_SCALE, 1);
        Halo(scene, node, CardPictures.HintBorder);
        node.Active = false;
        return node;
    }

    /// <summary>The column background: a slot marker with a highlight a hint can light.</summary>
    private static Node ColumnTemplate(Scene scene)
    {
        var node = scene.CreateNode("ColumnTemplateS").AddSprite(CardPictures.ColumnMarker);
        Halo(scene, node, CardPictures.SlotHighlight).Active = false;
        node.Active = false;
        return node;
    }

    private static Node StockNode(Scene scene)
    {
        var node = scene.CreateNode("StockS").AddSprite(CardPictures.Back(0));
        node.Touch = new TouchArea { Size = Pictures.WorldSizeOf(CardPictures.Back(0)) };
        Halo(scene, node, CardPictures.SlotHighlight);
        return node;
    }

    private static Node Halo(Scene scene, Node parent, string picture)
    {
        var halo = scene.CreateNode(CardPiece.BorderName, parent).AddSprite(picture);
        halo.LocalPosition = new Vector3(0, 0, HaloDepth);
        return halo;
    }
}
