using Marrowdeck.Cards;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;

namespace Marrowdeck.App;

/// <summary>
/// Builds the FreeCell card table in the scene's start-up order: the felt, the piece and slot templates, the
/// screen metrics, the board model with its layout, and the table controller, which builds the pieces once
/// and deals a first board into the model. The scene builds its shell around it.
/// </summary>
public static class FreecellTableBuilder
{
    /// <param name="play">The play screen and scene manager as the table and the board model see them.</param>
    /// <param name="cardBack">The card back to show (the stored choice, already checked).</param>
    public static TableView Build(Scene scene, IPlayScreen play, int cardBack)
    {
        CardPictures.Register();
        var felt = CardTableParts.Felt(scene, "BackgroundF");
        var cardTemplate = CardTableParts.CardTemplate(scene, "CardTemplateF", CardPictures.Face(0), Layout.CARD_TEMPLATE_SCALE);
        new Layout(CardPictures.Face(0), cardTemplate, scene.Camera, felt).Awake(scene);

        new Board(new ComputeSceneLinksF()).Awake();

        var table = new TableView(cardTemplate, SlotTemplate(scene), Template(scene, "FoundationTemplateF", CardPictures.FoundationMarker),
            play, CardPictures.Faces, CardPictures.Backs, CardPictures.FreeCellMarker)
        {
            cardBackIndex = cardBack,
        };
        table.Awake(scene);
        table.Start();
        return table;
    }

    /// <summary>The column marker with the highlight a hint lights on an empty slot.</summary>
    private static Node SlotTemplate(Scene scene)
    {
        var node = Template(scene, "SlotTemplateF", CardPictures.ColumnMarker);
        CardTableParts.Halo(scene, node, SlotMarker.HintName, CardPictures.SlotHighlight);
        return node;
    }

    private static Node Template(Scene scene, string name, string picture)
    {
        var node = scene.CreateNode(name).AddSprite(picture);
        node.Active = false;
        return node;
    }
}
