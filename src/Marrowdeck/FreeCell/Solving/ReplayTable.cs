using System.Numerics;

namespace Marrowdeck.FreeCell.Solving;

/// <summary>
/// The table and play screen of a board that is only replayed, never shown: the board's moves need someone
/// to tell, and nothing here has to happen.
/// </summary>
internal sealed class ReplayTable : ITableView, IPlayScreen
{
    public int MoveCount { get; set; }
    public int Time { get; set; }
    public int SavedLevel => -1;

    public void HideHints() { }
    public void CloseInput() { }
    public void LockInput() { }
    public void Carry(Vector2 position) { }
    public void FlyHeldRun(int slot, int place) { }
    public void PutBackHeldRun() { }
    public void PlayUndo(MoveRecord record) { }
    public void ShowHints(IReadOnlyList<Hint> hints) { }
    public void ShowMovable(IReadOnlyList<int> movable, IReadOnlyList<int> stuck) { }
    public void StartClock() { }
    public void EnableButtons(bool on) { }
    public void EnableHintButtons(bool on) { }
    public void EnableNewGameButton() { }
    public void ShowAutoWin() { }
    public void ShowWin() { }
    public void ShowNoMovesNotice() { }
    public void NewGame() { }
}
