using Marrowdeck.Cards;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.App;

/// <summary>
/// Builds the FreeCell card table in the scene's start-up order: the felt and the piece template, the layout
/// measured on them (the camera and the felt fitted to it), the slot templates, and the table with its board
/// model, which builds the pieces once and deals a first board into the model. The scene builds its shell
/// around it.
/// </summary>
public static class FreecellTableBuilder
{
    /// <param name="play">The play screen the table and the board model report to.</param>
    /// <param name="sound">The sounds of the table's moves.</param>
    /// <param name="cardBack">The card back to show (the stored choice, already checked).</param>
    public static TableView Build(Scene scene, IPlayScreen play, ITableSound sound, int cardBack)
    {
        CardPictures.Register();
        var felt = CardTableParts.Felt(scene, "Background");
        var cardTemplate = CardTableParts.CardTemplate(scene, "CardTemplate", CardPictures.Face(0), Layout.TemplateScale);
        var layout = Layout.Measure(CardPictures.Face(0), cardTemplate);

        var table = new TableView(layout, cardTemplate, SlotTemplate(scene), Template(scene, "FoundationTemplate", CardPictures.FoundationMarker),
            play, sound, CardPictures.Faces, CardPictures.Backs, CardPictures.FreeCellMarker)
        {
            CardBack = cardBack,
        };
        scene.AddUpdate(table);
        table.Start();
        TableFit.Follow(scene, layout, felt, table.LayOutAgain);
        return table;
    }

    /// <summary>The column marker with the highlight a hint lights on an empty slot.</summary>
    private static Node SlotTemplate(Scene scene)
    {
        var node = Template(scene, "SlotTemplate", CardPictures.ColumnMarker);
        CardTableParts.Halo(scene, node, SlotMarker.HighlightName, CardPictures.SlotHighlight);
        return node;
    }

    private static Node Template(Scene scene, string name, string picture)
    {
        var node = scene.CreateNode(name).AddSprite(picture);
        node.Active = false;
        return node;
    }
}
