using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Tests.Cards;

namespace Marrowdeck.Tests.Klondike;

/// <summary>
/// A board model on the 1080 × 1920 screen with 100 × 140 px cards, wired to a fake table, and a short
/// card notation: rank A 2–9 T J Q K then suit digit 0–3 (suits 0 and 1 share a colour), e.g. "Q2".
/// </summary>
public sealed class BoardFixture
{
    public const string CardPicture = "test/card";

    public readonly HeldRun Held = new();
    public readonly FakeTableView Links;
    public readonly Board Model;

    public BoardFixture()
    {
        Pictures.Register(CardPicture, 100, 140);
        var template = Engine.Scene.CreateNode("card template");
        template.LocalScale = new Vector3(Layout.TemplateScale, Layout.TemplateScale, 1);
        Links = new FakeTableView(Held);
        Model = new Board(Layout.Measure(CardPicture, template), Links, Links, Held);
    }

    public Layout Layout => Model.Layout;

    public static int V(string card) => CardNotation.V(card);

    public static int[] Vs(string cards) => CardNotation.Vs(cards);

    /// <summary>Lays out slot <paramref name="slot"/> bottom first; in a column the first <paramref name="faceDown"/> cards are face down.</summary>
    public BoardFixture Slot(int slot, string cards, int faceDown = 0)
    {
        var list = Model.Slots[slot];
        list.Clear();
        list.AddRange(Vs(cards));
        for (int i = 0; i < list.Count; i++)
            if (i < faceDown) Links.FaceDown.Add(list[i]);
        if (slot < Piles.Columns) Model.FaceDown[slot] = faceDown;
        return this;
    }

    public BoardFixture Waste(string cards)
    {
        Links.Waste.Clear();
        Links.Waste.AddRange(Vs(cards));
        return this;
    }

    public BoardFixture Stock(string cards)
    {
        Links.StockCards.Clear();
        Links.StockCards.AddRange(Vs(cards));
        return this;
    }

    /// <summary>Where the piece at place <paramref name="index"/> of a slot rests.</summary>
    public Vector2 PieceAt(int slot, int index) =>
        slot >= 0 && slot < Piles.Columns
            ? Layout.SlotAnchors[slot] - new Vector2(0, index * Layout.FanStep)
            : slot >= 0 && slot < Piles.BoardSlots ? Layout.SlotAnchors[slot] : Layout.WasteAnchor;

    /// <summary>Press and release the piece at its resting place with no drag event between.</summary>
    public void Tap(int slot, int index, int value)
    {
        var at = PieceAt(slot, index);
        Model.Press(slot, index, value, at);
        Model.OnRelease(slot, index, value, at);
    }

    /// <summary>Press the piece, drag it over <paramref name="to"/> and release it there.</summary>
    public void Drag(int slot, int index, int value, Vector2 to)
    {
        Model.Press(slot, index, value, PieceAt(slot, index));
        Model.OnDrag(to, slot, index);
        Model.OnRelease(slot, index, value, to);
    }

    public string Describe(int slot) => Names(Model.Slots[slot]);

    public static string Names(IEnumerable<int> values) =>
        string.Join(' ', values.Select(v => $"{"A23456789TJQK"[CardValue.Rank(v)]}{CardValue.Suit(v)}"));
}
