using System.Numerics;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;
using Marrowdeck.Tests.Cards;

namespace Marrowdeck.Tests.FreeCell;

/// <summary>
/// A FreeCell board model on the 1080 × 1920 screen with 100 × 140 px cards, wired to fake links; cards are
/// written in <see cref="CardNotation"/>.
/// </summary>
public sealed class BoardFixture
{
    public const string CardPicture = "test/cardF";

    public readonly FakeTableAndScreen Links = new();
    public readonly Board Model;

    public BoardFixture()
    {
        Pictures.Register(CardPicture, 100, 140);
        var template = Engine.Scene.CreateNode("card template F");
        template.LocalScale = new Vector3(Layout.CARD_TEMPLATE_SCALE, Layout.CARD_TEMPLATE_SCALE, 1);
        new Layout(CardPicture, template, new Camera(), null).Awake(Engine.Scene);
        Model = new Board(Links);
        Model.Awake();
    }

    /// <summary>Lays out slot <paramref name="slot"/> bottom first.</summary>
    public BoardFixture Slot(int slot, string cards)
    {
        var list = Model.Collums[slot];
        list.Clear();
        list.AddRange(CardNotation.Vs(cards));
        Model.UpdateAllCollum();
        return this;
    }
}

/// <summary>The links the board model drives, recording what it asks.</summary>
public sealed class FakeTableAndScreen : ITableView
{
    public List<Hint> Hints = [];
    public readonly List<MoveRecord> Undos = [];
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

    public void PlayUndo(MoveRecord undo, int cardflip, bool isFlip) => Undos.Add(undo);
    public void HandleShowHint(List<Hint> hints) => Hints = [.. hints];

    public void ShowCardEnable(List<int> enable, List<int> disable) => Dimmed.AddRange(disable);

    public void LoadCard(List<int>[] slots) { }
    public void StartTimeCount() { }
    public void ShowAutoWin() => AutoWinOffers++;
    public void ShowWin() { }
}
