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
    /// <param name="play">The play screen as the table sees it.</param>
    /// <param name="cardBackIndex">The stored card back, already checked to name one of the backs.</param>
    public static TableS Build(Scene scene, IPlayScreenS play, int cardBackIndex)
    {
        CardPictures.Register();
        var felt = CardTableParts.Felt(scene, "Background");
        var cardTemplate = CardTableParts.CardTemplate(scene, "CardTemplateS", CardPictures.Back(0), GameControlS.CARD_TEMPLATE_SCALE);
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

    /// <summary>The column background: a slot marker with a highlight a hint can light.</summary>
    private static Node ColumnTemplate(Scene scene)
    {
        var node = scene.CreateNode("ColumnTemplateS").AddSprite(CardPictures.ColumnMarker);
        CardTableParts.Halo(scene, node, CardPiece.BorderName, CardPictures.SlotHighlight).Active = false;
        node.Active = false;
        return node;
    }

    private static Node StockNode(Scene scene)
    {
        var node = scene.CreateNode("StockS").AddSprite(CardPictures.Back(0));
        node.Touch = new TouchArea { Size = Pictures.WorldSizeOf(CardPictures.Back(0)) };
        CardTableParts.Halo(scene, node, CardPiece.BorderName, CardPictures.SlotHighlight);
        return node;
    }
}
