using System.Numerics;
using Marrowdeck.Play;

namespace Marrowdeck.Klondike.Solving;

/// <summary>
/// Stands in for the table and the play screen while a solution is played through the board model off the
/// frame loop: it keeps which cards show their face, the stock and the waste, answers presses on the stock as
/// the table does, and notes whether a move was made or refused and whether the game was won or offered its
/// automatic finish. Nothing flies.
/// </summary>
internal sealed class ReplayTable(HeldRun held) : ITableView, IPlayScreen
{
    private readonly bool[] _faceDown = new bool[Piles.Cards];

    public List<int> Waste { get; } = [];
    public List<int> StockCards { get; } = [];
    public int MoveCount { get; set; }
    public DrawMode DrawMode { get; init; }

    /// <summary>Every column card was face up at some point: the table offered the automatic finish.</summary>
    public bool FinishOffered { get; private set; }

    public bool Won { get; private set; }

    public void TurnFaceDown(int value) => _faceDown[value] = true;

    public bool IsFaceUp(int value) => value >= 0 && value < Piles.Cards && !_faceDown[value];

    /// <summary>A press on the stock: the cards a draw turns go face up into the waste; an empty stock takes the waste back.</summary>
    public void PressStock()
    {
        if (StockCards.Count == 0)
        {
            for (int k = Waste.Count - 1; k >= 0; k--) StockCards.Add(Waste[k]);
            Waste.Clear();
            return;
        }
        for (int n = Stock.CardsPerPress(DrawMode, StockCards.Count); n > 0; n--)
        {
            Waste.Add(StockCards[^1]);
            StockCards.RemoveAt(StockCards.Count - 1);
        }
        MoveCount++;
    }

    public void FlyMove(Vector2 position, int slot, int place, int uncovered, int fromWaste)
    {
        held.Release();
        if (fromWaste >= 0) Waste.Remove(fromWaste);
        if (uncovered >= 0) _faceDown[uncovered] = false;
    }

    public void PutBack(Vector2 position, int place, int slot) => held.Clear();

    public void ShowAutoWin() => FinishOffered = true;
    public void ShowWin() => Won = true;

    public void HideHint() { }
    public void Carry(Vector2 position) { }
    public void PlayUndo(MoveRecord record, int uncovered, bool turnsDown) { }
    public void RedoStock(MoveRecord record) { }
    public void ShowHints(List<Hint> hints) { }
    public void CloseInput() { }
    public void LockInput() { }
    public void StartClock() { }
    public void EnableButtons(bool on) { }
    public void EnableHintButtons(bool on) { }
    public void EnableNewGameButton() { }
    public void ShowLose() { }
    public void NewGame() { }
}
