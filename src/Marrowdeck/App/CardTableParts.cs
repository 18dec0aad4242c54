using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.App;

/// <summary>The scene objects every card table is built from: the felt, the hidden card piece template and the halos that frame pieces and slots.</summary>
public static class CardTableParts
{
    /// <summary>The felt lies behind every card and marker.</summary>
    public const float FeltDepth = 100f;

    /// <summary>A border or highlight lies just behind the piece it frames.</summary>
    public const float HaloDepth = 0.01f;

    public static Node Felt(Scene scene, string name)
    {
        var felt = scene.CreateNode(name).AddSprite(UiPictures.Table);
        felt.LocalPosition = new Vector3(0, 0, FeltDepth);
        return felt;
    }

    /// <summary>The piece template: a card picture, a card-sized touch area and a hint border behind it. It stays hidden.</summary>
    public static Node CardTemplate(Scene scene, string name, string picture, float scale)
    {
        var node = scene.CreateNode(name).AddSprite(picture);
        node.Touch = new TouchArea { Size = Pictures.WorldSizeOf(CardPictures.Face(0)) };
        node.LocalScale = new Vector3(scale, scale, 1);
        Halo(scene, node, CardPiece.BorderName, CardPictures.HintBorder);
        node.Active = false;
        return node;
    }

    /// <summary>A picture centred on <paramref name="parent"/>, just behind it.</summary>
    public static Node Halo(Scene scene, Node parent, string name, string picture)
    {
        var halo = scene.CreateNode(name, parent).AddSprite(picture);
        halo.LocalPosition = new Vector3(0, 0, HaloDepth);
        return halo;
    }
}
