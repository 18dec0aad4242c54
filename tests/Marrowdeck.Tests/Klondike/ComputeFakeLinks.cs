using System.Numerics;
using Marrowdeck.Klondike;

namespace Marrowdeck.Tests.Klondike;

/// <summary>Stands in for the table and the play screen: holds the face state, stock and waste, and records what the model asked.</summary>
public sealed class ComputeFakeLinks : IComputeLinks
{
    public readonly HashSet<int> FaceDown = [];
    public readonly List<int> Waste = [];
    public readonly List<int> Stock = [];
    public readonly List<int> Result = [];
    public readonly List<string> Calls = [];
    public readonly List<(Undo Undo, int CardFlip, bool IsFlip)> Undos = [];
    public List<Hint>? ShownHints;

    /// <summary>The last accepted move the table was asked to fly.</summary>
    public (Vector2 Position, int Collum, int Index, int CardFlip, int Value)? Flight;

    /// <summary>The last put-back the table was asked to make.</summary>
    public (Vector2 Position, int Index, int Collum)? PutBack;

    public int MoveCount { get; set; }

    public void HideHint() => Calls.Add("HideHint");
    public void DragCard(Vector2 position) => Calls.Add("DragCard");
    public void AddToResult(IReadOnlyList<int> values) => Result.AddRange(values);

    public void Handle_OnCardEndDrag(Vector2 position, int collum, int index, int cardflip, int value)
    {
        Flight = (position, collum, index, cardflip, value);
        Result.Clear();
    }

    public void Handle_OnCardEndDrag(Vector2 position, int index, int collum)
    {
        PutBack = (position, index, collum);
        Result.Clear();
    }

    public bool GetStateCard(int value) => !FaceDown.Contains(value);
    public void BlockClick() => Calls.Add("BlockClick");
    public void BlockAllCard() => Calls.Add("BlockAllCard");
    public void Undo(Undo undo, int cardflip, bool isFlip) => Undos.Add((undo, cardflip, isFlip));
    public void HandleShowHint(List<Hint> hints) => ShownHints = hints;
    public List<int> GetListCarDrawed() => Waste;
    public List<int> GetListCardResult() => Stock;
    public void StartTimeCount() => Calls.Add("StartTimeCount");
    public void ShowAutoWin() => Calls.Add("ShowAutoWin");
    public void ShowWin() => Calls.Add("ShowWin");
}
