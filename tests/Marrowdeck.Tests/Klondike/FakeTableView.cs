/*
 * Plays both the table and the play screen for the board model, so tests can run it with no scene
 * or animation. Requests from the model are kept for later checks: most by name in one ordered
 * list, while moves, put-backs, undos and hints keep their arguments in members of their own. The
 * face state, stock and waste work the other way round, as the test fills them and the model reads
 * them.
 */
using System.Numerics;
using Marrowdeck.Klondike;
using Marrowdeck.Play;

namespace Marrowdeck.Tests.Klondike;

/// <summary>Stands in for the table and the play screen: holds the face state, stock and waste, and records what the model asked.</summary>
public sealed class FakeTableView(HeldRun held) : ITableView, IPlayScreen
{
    /// <summary>
    /// A card absent from this set counts as face up. Nothing in this class changes the set, not
    /// even a move or an undo.
    /// </summary>
    public readonly HashSet<int> FaceDown = [];
    public readonly List<string> Calls = [];
    public readonly List<(MoveRecord Record, int Uncovered, bool TurnsDown)> Undos = [];
    public List<Hint>? ShownHints;

    /// <summary>The last accepted move the table was asked to fly.</summary>
    public (Vector2 Position, int Slot, int Place, int Uncovered, int FromWaste)? Flight;

    /// <summary>The last put-back the table was asked to make.</summary>
    public (Vector2 Position, int Place, int Slot)? PutBackTo;

    public List<int> Waste { get; } = [];
    public List<int> StockCards { get; } = [];
    /// <summary>
    /// Only changes through the setter, so a test reading it sees what the model counted.
    /// </summary>
    public int MoveCount { get; set; }
    public DrawMode DrawMode => DrawMode.OneCard;

    public bool IsFaceUp(int value) => !FaceDown.Contains(value);
    public void HideHint() => Calls.Add("HideHint");
    public void Carry(Vector2 position) => Calls.Add("Carry");

    public void FlyMove(Vector2 position, int slot, int place, int uncovered, int fromWaste)
    {
        Flight = (position, slot, place, uncovered, fromWaste);
        // Accepting a move or a put-back ends the carry, so the run shared through the constructor
        // is emptied here at once, with no flight to wait for.
        held.Clear();
    }

    public void PutBack(Vector2 position, int place, int slot)
    {
        PutBackTo = (position, place, slot);
        held.Clear();
    }

    public void PlayUndo(MoveRecord record, int uncovered, bool turnsDown) => Undos.Add((record, uncovered, turnsDown));
    public void RedoStock(MoveRecord record) => Calls.Add("RedoStock");
    public void ShowHints(List<Hint> hints) => ShownHints = hints;
    public void CloseInput() => Calls.Add("CloseInput");
    public void LockInput() => Calls.Add("LockInput");

    /// <summary>
    /// Noted as StartTimeCount, not under the method's name; a test must look for that text.
    /// </summary>
    public void StartClock() => Calls.Add("StartTimeCount");
    public void EnableButtons(bool on) => Calls.Add("EnableButtons");
    public void EnableHintButtons(bool on) => Calls.Add("EnableHintButtons");
    public void EnableNewGameButton() => Calls.Add("EnableNewGameButton");
    public void ShowAutoWin() => Calls.Add("ShowAutoWin");
    public void ShowWin() => Calls.Add("ShowWin");
    public void ShowLose() => Calls.Add("ShowLose");
    public void NewGame() => Calls.Add("NewGame");
}
