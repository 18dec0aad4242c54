/*
 * Stands in for both the table and the play screen, so a board model can run with no pieces or
 * popups. The model calls it through the two interfaces; the calls that tests check are stored or
 * counted, and the rest do nothing.
 */
using System.Numerics;
using Marrowdeck.FreeCell;

namespace Marrowdeck.Tests.FreeCell;

/// <summary>The table and play screen the board model drives, recording what it asks.</summary>
public sealed class FakeTableAndScreen : ITableView, IPlayScreen
{
    /// <summary>
    /// Replaced by a copy at each ShowHints call, so it holds the latest list only, while Undos and
    /// Dimmed keep growing.
    /// </summary>
    public List<Hint> Hints = [];
    public readonly List<MoveRecord> Undos = [];
    public readonly List<int> Dimmed = [];

    public int MoveCount { get; set; }
    public int Time { get; set; }
    public int SavedLevel => -1;
    public int AutoWinOffers { get; private set; }

    public void HideHints() { }
    public void CloseInput() { }
    public void LockInput() { }
    public void Carry(Vector2 position) { }
    public void FlyHeldRun(int slot, int place) { }
    public void PutBackHeldRun() { }

    public void PlayUndo(MoveRecord record) => Undos.Add(record);
    public void ShowHints(IReadOnlyList<Hint> hints) => Hints = [.. hints];

    public void ShowMovable(IReadOnlyList<int> movable, IReadOnlyList<int> stuck) => Dimmed.AddRange(stuck);

    public void StartClock() { }
    public void EnableButtons(bool isPlay) { }
    public void EnableHintButtons(bool isShow) { }
    public void EnableNewGameButton() { }
    /// <summary>
    /// Counts the offer without locking input, so a test can go on calling the model.
    /// </summary>
    public void ShowAutoWin() => AutoWinOffers++;
    public void ShowWin() { }
    public void ShowNoMovesNotice() { }
    public void NewGame() { }
}
