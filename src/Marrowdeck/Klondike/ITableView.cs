using System.Numerics;

namespace Marrowdeck.Klondike;

/// <summary>
/// What the board model asks of the table that shows it: the pieces' faces, the stock and the waste, and
/// the flights, hints, undos and input that follow its decisions. Model tests pass a small fake.
/// </summary>
public interface ITableView
{
    bool IsFaceUp(int value);

    /// <summary>The waste, oldest first.</summary>
    List<int> Waste { get; }

    /// <summary>The stock, bottom first.</summary>
    List<int> StockCards { get; }

    void HideHint();

    /// <summary>The run in hand follows the pointer.</summary>
    void Carry(Vector2 position);

    /// <summary>
    /// The run in hand flies to the slot anchored at <paramref name="position"/>, its first card to place
    /// <paramref name="place"/> of <paramref name="slot"/>; a card from the waste (<paramref name="fromWaste"/>
    /// ≥ 0) leaves it, and the card the move uncovered (<paramref name="uncovered"/> ≥ 0) turns up on landing.
    /// </summary>
    void FlyMove(Vector2 position, int slot, int place, int uncovered, int fromWaste);

    /// <summary>The run in hand goes back to <paramref name="position"/>, place <paramref name="place"/> of <paramref name="slot"/>.</summary>
    void PutBack(Vector2 position, int place, int slot);

    /// <summary>Plays an undo the board has applied; <paramref name="turnsDown"/> turns <paramref name="uncovered"/> face down again.</summary>
    void PlayUndo(MoveRecord record, int uncovered, bool turnsDown);

    /// <summary>Plays an undone draw or turn-over of the waste again.</summary>
    void RedoStock(MoveRecord record);

    void ShowHints(List<Hint> hints);

    /// <summary>Card and stock input off until everything in flight has landed.</summary>
    void CloseInput();

    /// <summary>The game is over: card and stock input off until a new deal.</summary>
    void LockInput();
}
