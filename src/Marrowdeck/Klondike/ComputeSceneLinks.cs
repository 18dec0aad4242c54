using System.Numerics;

namespace Marrowdeck.Klondike;

/// <summary>
/// The board model's links in a running scene: the table controller, and the play screen it drives. Both
/// are looked up at each call, so the model may be created before them, as the scene's start-up order has it.
/// </summary>
public sealed class ComputeSceneLinks : IComputeLinks
{
    private static Table Board => Table.GetInstance();
    private static IPlayScreen Play => Board.PlayScreen;

    public int MoveCount
    {
        get => Play.MoveCount;
        set => Play.MoveCount = value;
    }

    public void StartTimeCount() => Play.StartTimeCount();
    public void ShowAutoWin() => Play.ShowAutoWin();
    public void ShowWin() => Play.ShowWin();

    public void HideHint() => Board.HideHint();
    public void DragCard(Vector2 position) => Board.DragCard(position);
    public void AddToResult(IReadOnlyList<int> values) => Table.Result.AddRange(values);

    public void Handle_OnCardEndDrag(Vector2 position, int collum, int index, int cardflip, int value) =>
        Board.Handle_OnCardEndDrag(position, collum, index, cardflip, value);

    public void Handle_OnCardEndDrag(Vector2 position, int index, int collum) =>
        Board.Handle_OnCardEndDrag(position, index, collum);

    public bool GetStateCard(int value) => Board.GetStateCard(value);
    public void BlockClick() => Board.BlockClick();
    public void BlockAllCard() => Board.BlockAllCard();
    public void Undo(Undo undo, int cardflip, bool isFlip) => Board.Undo(undo, cardflip, isFlip);
    public void HandleShowHint(List<Hint> hints) => Board.HandleShowHint(hints);
    public List<int> GetListCarDrawed() => Board.GetListCarDrawed();
    public List<int> GetListCardResult() => Board.GetListCardResult();
}
