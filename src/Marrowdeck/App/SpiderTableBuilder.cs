using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Spider;

namespace Marrowdeck.App;

/// <summary>
/// Builds the Spider table in the scene's start-up order: the felt and the templates, the layout measured
/// from the screen and the card picture, the stock, and the table with its board model, its 104 pieces and
/// a first board in the model. The scene builds its shell before and its menus after; a saved game is
/// resumed afterwards through <see cref="TableView.Resume"/>.
/// </summary>
public static class SpiderTableBuilder
{
    /// <param name="play">The play screen as the table sees it.</param>
    /// <param name="sound">The table's sounds.</param>
    /// <param name="cardBack">The stored card back, already checked to name one of the backs.</param>
    public static TableView Build(Scene scene, IPlayScreen play, ITableSound sound, int cardBack)
    {
        CardPictures.Register();
        var felt = CardTableParts.Felt(scene, "Background");
        var cardTemplate = CardTableParts.CardTemplate(scene, "CardTemplate", CardPictures.Back(0), Layout.TemplateScale);
        var columnTemplate = ColumnTemplate(scene);
        var layout = Layout.Measure(CardPictures.Face(0), cardTemplate);
        columnTemplate.LocalScale = new Vector3(layout.CardScale, layout.CardScale, 1);

        var stock = new Stock(StockNode(scene), CardPictures.Backs, CardPictures.EmptyStock, layout.CardScale);
        var table = new TableView(layout, cardTemplate, columnTemplate, stock, play, sound, CardPictures.Faces, CardPictures.Backs)
        {
            CardBack = cardBack,
        };
        scene.AddUpdate(table);
        table.BuildTable();
        TableFit.Follow(scene, layout, felt, table.LayOutAgain);
        return table;
    }

    /// <summary>The column background: a slot marker with a highlight a hint can light.</summary>
    private static Node ColumnTemplate(Scene scene)
    {
        var node = scene.CreateNode("ColumnTemplate").AddSprite(CardPictures.ColumnMarker);
        CardTableParts.Halo(scene, node, CardPiece.BorderName, CardPictures.SlotHighlight).Active = false;
        node.Active = false;
        return node;
    }

    private static Node StockNode(Scene scene)
    {
        var node = scene.CreateNode("Stock").AddSprite(CardPictures.Back(0));
        node.Touch = new TouchArea { Size = Pictures.WorldSizeOf(CardPictures.Back(0)) };
        CardTableParts.Halo(scene, node, CardPiece.BorderName, CardPictures.SlotHighlight);
        return node;
    }
}
