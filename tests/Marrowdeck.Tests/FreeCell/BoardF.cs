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

    public List<int>[] Collums => Model.Collums;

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

    /// <summary>Fills the free cells 8, 9 … with the given cards, and the columns not named with kings, so that no column is empty.</summary>
    public BoardF FillOthers(params int[] keepEmpty)
    {
        string[] fillers = ["K0", "K1", "K2", "K3", "Q0", "Q1", "Q2", "Q3"];
        int f = 0;
        for (int c = 0; c < GameDataF.NUMBER_COLLUM; c++)
            if (Model.Collums[c].Count == 0 && !keepEmpty.Contains(c)) Slot(c, fillers[f++]);
        return this;
    }

    /// <summary>Empty columns c and free cells used by filler cards so that the counts are what the test names.</summary>
    public BoardF Cells(int freeCells)
    {
        string[] fillers = ["J0", "J1", "J2", "J3"];
        for (int i = 0; i < GameDataF.DESTINATION; i++)
            Slot(GameDataF.FirstFreeCell + i, i < GameDataF.DESTINATION - freeCells ? fillers[i] : "");
        return this;
    }
}

/// <summary>The links the board model drives, recording what it asks.</summary>
public sealed class FakeLinksF : IComputeLinksF
{
    public readonly List<int> Result = [];
    public readonly List<string> Calls = [];
    public List<HintF> Hints = [];
    public readonly List<UndoF> Undos = [];
    public readonly List<int> Dimmed = [];

    public int MoveCount { get; set; }
    public int Time { get; set; }
    public int AutoWinOffers { get; private set; }
    public int Wins { get; private set; }
    public int TimerStarts { get; private set; }

    public void HideHint() { }
    public void BlockAllCard() => Calls.Add("block");
    public void DragCard(Vector2 position) { }

    public void SetResult(IReadOnlyList<int> values)
    {
        Result.Clear();
        Result.AddRange(values);
    }

    public void Handle_OnCardEndDrag(Vector2 position, int collum, int index, int cardflip, int value)
    {
        Calls.Add($"fly {collum} {index}");
        Result.Clear();
    }

    public void Handle_OnCardEndDrag(Vector2 position, int index, int collum)
    {
        Calls.Add($"back {collum} {index}");
        Result.Clear();
    }

    public void UndoF(UndoF undo, int cardflip, bool isFlip) => Undos.Add(undo);
    public void HandleShowHint(List<HintF> hints) => Hints = [.. hints];

    public void ShowCardEnable(List<int> enable, List<int> disable) => Dimmed.AddRange(disable);

    public void LoadCard(List<int>[] slots) => Calls.Add("load");
    public void StartTimeCount() => TimerStarts++;
    public void ShowAutoWin() => AutoWinOffers++;
    public void ShowWin() => Wins++;
}
