using Marrowdeck.Shell;
using Marrowdeck.Play;

namespace Marrowdeck.Tests.Shell;

/// <summary>
/// A table that only notes what the shell asked of it. As a saved-game reader it takes "game:LEVEL" and
/// refuses anything else; it throws on <see cref="Throws"/>.
/// </summary>
public sealed class FakeTable : SavedGameTable<string>, IPlayTable, ICardBackTable
{
    public const string SavedGamePrefix = "game:";

    /// <summary>A value the reader throws on, as a JSON reader does on text it cannot transcode.</summary>
    public const string Throws = "throws";

    public List<string> Calls { get; } = [];
    public bool IsShowingWin { get; set; }
    public int DealNumber { get; set; }

    public void BuildTable() => Calls.Add("init");
    public void StartNewGame() => Calls.Add("reset");
    public void Deal() => Calls.Add("deal");
    public void ShowWin()
    {
        IsShowingWin = true;
        Calls.Add("win animation");
    }
    public void StopWin()
    {
        IsShowingWin = false;
        Calls.Add("stop animation");
    }
    public void ShowHint() => Calls.Add("hint");
    public void Undo() => Calls.Add("undo");
    public void Redo() => Calls.Add("redo");
    public void RunAutoFinish() => Calls.Add("auto win");
    public void LockInput() => Calls.Add("block cards");
    public void UnlockInput() => Calls.Add("enable cards");
    public int CardBack { get; set; }
    public void ChangeCardBack(int index) => Calls.Add($"card back {index}");

    protected override string Unreadable => "not a game";

    protected override bool TryParse(string text, out string? game)
    {
        if (text == Throws) throw new ArgumentException("Cannot transcode invalid UTF-16.");
        game = text.StartsWith(SavedGamePrefix, StringComparison.Ordinal) ? text : null;
        return game != null && int.TryParse(game.AsSpan(SavedGamePrefix.Length), out _);
    }

    protected override int LevelOf(string game) => int.Parse(game.AsSpan(SavedGamePrefix.Length));
    protected override void Load(string game) => Calls.Add("load " + game);
}
