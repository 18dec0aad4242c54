using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Tests.Cards;

namespace Marrowdeck.Tests.Klondike;

/// <summary>
/// A board model on the 1080 × 1920 screen with 100 × 140 px cards, wired to a fake table, and a short
/// card notation: rank A 2–9 T J Q K then suit digit 0–3 (suits 0 and 1 share a colour), e.g. "Q2".
/// </summary>
public sealed class ComputeBoard
{
    public const string CardPicture = "test/card";

    public readonly ComputeFakeLinks Links = new();
    public readonly Compute Model;

    public ComputeBoard()
    {
        Pictures.Register(CardPicture, 100, 140);
        var template = Engine.Scene.CreateNode("card template");
        template.LocalScale = new Vector3(GameControl.CARD_TEMPLATE_SCALE, GameControl.CARD_TEMPLATE_SCALE, 1);
        new GameControl(CardPicture, template, new Camera(), null).Awake();
        Model = new Compute(Links);
        Model.Awake();
    }

    public static int V(string card) => CardNotation.V(card);

    public static int[] Vs(string cards) => CardNotation.Vs(cards);

    /// <summary>Lays out slot <paramref name="slot"/> bottom first; in a column the first <paramref name="faceDown"/> cards are face down.</summary>
    public ComputeBoard Slot(int slot, string cards, int faceDown = 0)
    {
        var list = Model.Collums[slot];
        list.Clear();
        list.AddRange(Vs(cards));
        for (int i = 0; i < list.Count; i++)
            if (i < faceDown) Links.FaceDown.Add(list[i]);
        if (slot < GameData.NUMBER_COLLUM) Model.CardFlip[slot] = faceDown;
        Model.UpdateAllCollum();
        return this;
    }

    public ComputeBoard Waste(string cards)
    {
        Links.Waste.Clear();
        Links.Waste.AddRange(Vs(cards));
        return this;
    }

    public ComputeBoard Stock(string cards)
    {
        Links.Stock.Clear();
        Links.Stock.AddRange(Vs(cards));
        return this;
    }

    /// <summary>Where the piece at place <paramref name="index"/> of a slot rests.</summary>
    public Vector2 PieceAt(int slot, int index) =>
        slot >= 0 && slot < GameData.NUMBER_COLLUM
            ? Model.PosCollums[slot] - new Vector2(0, index * GameData.CARD_RATIO)
            : slot >= 0 && slot < GameData.TOTAL_COLLUM ? Model.PosCollums[slot] : Model.PositionDraw;

    /// <summary>Press and release the piece at its resting place with no drag event between.</summary>
    public void Tap(int slot, int index, int value)
    {
        var at = PieceAt(slot, index);
        Model.HandleOnTouch(slot, index, value, at);
        Model.HandleEndDrag(slot, index, value, at);
    }

    /// <summary>Press the piece, drag it over <paramref name="to"/> and release it there.</summary>
    public void Drag(int slot, int index, int value, Vector2 to)
    {
        Model.HandleOnTouch(slot, index, value, PieceAt(slot, index));
        Model.HandleOnDrag(to, slot, index);
        Model.HandleEndDrag(slot, index, value, to);
    }

    public string Describe(int slot) => Names(Model.Collums[slot]);

    public static string Names(IEnumerable<int> values) =>
        string.Join(' ', values.Select(v => $"{"A23456789TJQK"[CardValue.Rank(v)]}{CardValue.Suit(v)}"));
}
