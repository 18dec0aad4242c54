using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.FreeCell;

/// <summary>
/// A FreeCell board model on the 1080 × 1920 screen with 100 × 140 px cards, wired to fake links, and a short
/// card notation: rank A 2–9 T J Q K then suit digit 0–3 (suits 0 and 1 share a colour), e.g. "Q2".
/// </summary>
public sealed class BoardF
{
    public const string CardPicture = "test/cardF";

    public readonly FakeLinksF Links = new();
    public readonly ComputeF Model;

    public BoardF()
    {
        Pictures.Register(CardPicture, 100, 140);
        var template = Engine.Scene.CreateNode("card template F");
        template.LocalScale = new Vector3(GameControlF2.CARD_TEMPLATE_SCALE, GameControlF2.CARD_TEMPLATE_SCALE, 1);
        new GameControlF2(CardPicture, template, new Camera(), null).Awake(Engine.Scene);
        Model = new ComputeF(Links);
        Model.Awake();
    }

    public static int V(string card)
    {
        int rank = "A23456789TJQK".IndexOf(card[0]);
        if (rank < 0 || card.Length != 2) throw new ArgumentException($"not a card: {card}");
        return CardValue.Of(rank, card[1] - '0');
    }

    public static int[] Vs(string cards) =>
        [.. cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(V)];

    /// <summary>Lays out slot <paramref name="slot"/> bottom first.</summary>
    public BoardF Slot(int slot, string cards)
    {
        var list = Model.Collums[slot];
        list.Clear();
        list.AddRange(Vs(cards));
        Model.UpdateAllCollum();
        return this;
    }
}

/// <summary>The links the board model drives, recording what it asks.</summary>
public sealed class FakeLinksF : IComputeLinksF
{
    public List<HintF> Hints = [];
    public readonly List<UndoF> Undos = [];
    public readonly List<int> Dimmed = [];

    public int MoveCount { get; set; }
    public int Time { get; set; }
    public int AutoWinOffers { get; private set; }

    public void HideHint() { }
    public void BlockAllCard() { }
    public void DragCard(Vector2 position) { }

    public void SetResult(IReadOnlyList<int> values) { }

    public void Handle_OnCardEndDrag(Vector2 position, int collum, int index, int cardflip, int value) { }
    public void Handle_OnCardEndDrag(Vector2 position, int index, int collum) { }

    public void UndoF(UndoF undo, int cardflip, bool isFlip) => Undos.Add(undo);
    public void HandleShowHint(List<HintF> hints) => Hints = [.. hints];

    public void ShowCardEnable(List<int> enable, List<int> disable) => Dimmed.AddRange(disable);

    public void LoadCard(List<int>[] slots) { }
    public void StartTimeCount() { }
    public void ShowAutoWin() => AutoWinOffers++;
    public void ShowWin() { }
}
