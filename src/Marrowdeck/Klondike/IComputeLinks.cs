using System.Numerics;

namespace Marrowdeck.Klondike;

/// <summary>
/// Everything the board model asks of the rest of the scene: the table controller that animates its
/// decisions and holds the stock and waste, and the play screen that counts moves and shows the outcome.
/// The scene wires the real ones; model tests pass a small fake.
/// </summary>
public interface IComputeLinks
{
    // Table controller.
    void HideHint();
    void DragCard(Vector2 position);

    /// <summary>The carried cards also go into the table's list of carried cards.</summary>
    void AddToResult(IReadOnlyList<int> values);

    /// <summary>Fly the carried cards to slot <paramref name="collum"/> from place <paramref name="index"/>.</summary>
    void Handle_OnCardEndDrag(Vector2 position, int collum, int index, int cardflip, int value);

    /// <summary>Put the carried cards back at <paramref name="position"/>, from place <paramref name="index"/> of <paramref name="collum"/>.</summary>
    void Handle_OnCardEndDrag(Vector2 position, int index, int collum);

    bool GetStateCard(int value);
    void BlockClick();
    void BlockAllCard();
    void Undo(Undo undo, int cardflip, bool isFlip);
    void HandleShowHint(List<Hint> hints);

    /// <summary>The waste, oldest first.</summary>
    List<int> GetListCarDrawed();

    /// <summary>The stock, bottom first.</summary>
    List<int> GetListCardResult();

    // Play screen.
    int MoveCount { get; set; }
    void StartTimeCount();
    void ShowAutoWin();
    void ShowWin();
}
