using System.Numerics;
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
    /// <summary>The felt lies behind every card and marker.</summary>
    private const float FeltDepth = 100f;

    /// <summary>A border or highlight lies just behind the piece it frames.</summary>
    private const float HaloDepth = 0.01f;

    /// <param name="play">The play screen and scene manager as the table and the board model see them.</param>
    /// <param name="cardBack">The card back to show (the stored choice, already checked).</param>
    public static TableF Build(Scene scene, IPlayScreenF play, int cardBack)
    {
        CardPictures.Register();
        var felt = scene.CreateNode("BackgroundF").AddSprite(UiPictures.Table);
        felt.LocalPosition = new Vector3(0, 0, FeltDepth);
        var cardTemplate = CardTemplate(scene);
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

    /// <summary>The piece template: a card picture, a card-sized touch area and a hint border behind it. It stays hidden.</summary>
    private static Node CardTemplate(Scene scene)
    {
        var node = Template(scene, "CardTemplateF", CardPictures.Face(0));
        node.Touch = new TouchArea { Size = Pictures.WorldSizeOf(CardPictures.Face(0)) };
        node.LocalScale = new Vector3(GameControlF2.CARD_TEMPLATE_SCALE, GameControlF2.CARD_TEMPLATE_SCALE, 1);
        Halo(scene, node, CardPiece.BorderName, CardPictures.HintBorder);
        return node;
    }

    /// <summary>The column marker with the highlight a hint lights on an empty slot.</summary>
    private static Node SlotTemplate(Scene scene)
    {
        var node = Template(scene, "SlotTemplateF", CardPictures.ColumnMarker);
        Halo(scene, node, BackGroundF.HintName, CardPictures.SlotHighlight);
        return node;
    }

    private static Node Template(Scene scene, string name, string picture)
    {
        var node = scene.CreateNode(name).AddSprite(picture);
        node.Active = false;
        return node;
    }

    private static void Halo(Scene scene, Node parent, string name, string picture)
    {
        var halo = scene.CreateNode(name, parent).AddSprite(picture);
        halo.LocalPosition = new Vector3(0, 0, HaloDepth);
    }
}
