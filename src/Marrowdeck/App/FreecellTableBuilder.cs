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
    public static TableF Build(Scene scene, IPlayScreenF play, int cardBack)
    {
        CardPictures.Register();
        var felt = CardTableParts.Felt(scene, "BackgroundF");
        var cardTemplate = CardTableParts.CardTemplate(scene, "CardTemplateF", CardPictures.Face(0), GameControlF2.CARD_TEMPLATE_SCALE);
        new GameControlF2(CardPictures.Face(0), cardTemplate, scene.Camera, felt).Awake(scene);

        new ComputeF(new ComputeSceneLinksF()).Awake();

        var table = new TableF(cardTemplate, SlotTemplate(scene), Template(scene, "FoundationTemplateF", CardPictures.FoundationMarker),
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
        CardTableParts.Halo(scene, node, BackGroundF.HintName, CardPictures.SlotHighlight);
        return node;
    }

    private static Node Template(Scene scene, string name, string picture)
    {
        var node = scene.CreateNode(name).AddSprite(picture);
        node.Active = false;
        return node;
    }
}
