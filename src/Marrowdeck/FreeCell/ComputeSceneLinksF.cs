using System.Numerics;

namespace Marrowdeck.FreeCell;

/// <summary>
/// The board model's links in a running scene: the table controller, and the play screen it drives. Both
/// are looked up at each call, so the model may be created before them, as the scene's start-up order has it.
/// </summary>
public sealed class ComputeSceneLinksF : ITableView
{
    private static TableView Board => TableView.GetInstance();
    private static IPlayScreen Play => Board.PlayScreen;

    public int MoveCount
    {
        get => Play.MoveCount;
        set => Play.MoveCount = value;
    }

    public int Time
    {
        get => Play.Time;
        set => Play.Time = value;
    }

    public void StartTimeCount() => Play.StartTimeCount();
    public void ShowAutoWin() => Play.ShowAutoWin();
    public void ShowWin() => Play.ShowWin();

    public void HideHint() => Board.HideHint();
    public void BlockAllCard() => Board.BlockAllCard();
    public void DragCard(Vector2 position) => Board.DragCard(position);
    public void SetResult(IReadOnlyList<int> values) => Board.SetResult(values);

    public void Handle_OnCardEndDrag(Vector2 position, int collum, int index, int cardflip, int value) =>
        Board.Handle_OnCardEndDrag(position, collum, index, cardflip, value);

    public void Handle_OnCardEndDrag(Vector2 position, int index, int collum) =>
        Board.Handle_OnCardEndDrag(position, index, collum);

    public void PlayUndo(MoveRecord undo, int cardflip, bool isFlip) => Board.PlayUndo(undo, cardflip, isFlip);
    public void HandleShowHint(List<Hint> hints) => Board.HandleShowHint(hints);
    public void ShowCardEnable(List<int> enable, List<int> disable) => Board.ShowCardEnable(enable, disable);
    public void LoadCard(List<int>[] slots) => Board.LoadCard(slots);
}
