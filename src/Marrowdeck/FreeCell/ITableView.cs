using System.Numerics;

namespace Marrowdeck.FreeCell;

/// <summary>
/// What the FreeCell board model asks of the table that puts it on screen: to carry, fly, put back and play
/// back the runs it moves, to show hints and which cards can be lifted, and to hold card input off. The run in
/// hand reaches the table through the <see cref="Play.HeldRun"/> both are given. Model tests and benchmarks
/// pass a small fake.
/// </summary>
public interface ITableView
{
    /// <summary>Every hint border and slot highlight off.</summary>
    void HideHints();

    /// <summary>A press has begun an action: no card takes presses until it has ended and everything has landed.</summary>
    void CloseInput();

    /// <summary>The game is won: no card takes presses again in this game.</summary>
    void LockInput();

    /// <summary>The run in hand follows the pointer.</summary>
    void Carry(Vector2 position);

    /// <summary>The run in hand flies to slot <paramref name="slot"/>, its first card to place <paramref name="place"/>.</summary>
    void FlyHeldRun(int slot, int place);

    /// <summary>The run in hand goes back where the board has it: the move was refused.</summary>
    void PutBackHeldRun();

    /// <summary>The board has taken <paramref name="record"/> back: its cards fly to their old places.</summary>
    void PlayUndo(MoveRecord record);

    void ShowHints(IReadOnlyList<Hint> hints);

    /// <summary>The cards of <paramref name="movable"/> at full brightness, those of <paramref name="stuck"/> dimmed.</summary>
    void ShowMovable(IReadOnlyList<int> movable, IReadOnlyList<int> stuck);
}
