using System.Numerics;

namespace Marrowdeck.FreeCell;

/// <summary>
/// Everything the FreeCell board model asks of the rest of the scene: the table controller that animates
/// its decisions, and the play screen that counts moves and time and shows the outcomes. The scene wires
/// the real ones (<see cref="ComputeSceneLinksF"/>); model tests and benchmarks pass a small fake.
/// </summary>
public interface ITableView
{
    // Table controller.
    void HideHint();
    void BlockAllCard();
    void DragCard(Vector2 position);

    /// <summary>The run in hand becomes the table's list of carried cards.</summary>
    void SetResult(IReadOnlyList<int> values);

    /// <summary>Fly the carried cards to slot <paramref name="collum"/> from place <paramref name="index"/>.</summary>
    void Handle_OnCardEndDrag(Vector2 position, int collum, int index, int cardflip, int value);

    /// <summary>Put the carried cards back into <paramref name="collum"/> from place <paramref name="index"/>.</summary>
    void Handle_OnCardEndDrag(Vector2 position, int index, int collum);

    void PlayUndo(MoveRecord undo, int cardflip, bool isFlip);
    void HandleShowHint(List<Hint> hints);

    /// <summary>Cards of <paramref name="enable"/> at full brightness, of <paramref name="disable"/> dimmed.</summary>
    void ShowCardEnable(List<int> enable, List<int> disable);

    /// <summary>Every piece to its slot and place on the loaded board.</summary>
    void LoadCard(List<int>[] slots);

    // Play screen.
    int MoveCount { get; set; }
    int Time { get; set; }
    void StartTimeCount();
    void ShowAutoWin();
    void ShowWin();
}
