using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Shell;

/// <summary>
/// A table that only notes what the shell asked of it. As a saved-game reader it takes "game:LEVEL" and
/// refuses anything else.
/// </summary>
public sealed class FakeTable : IPlayTable, ICardBackTable, ISavedGameTable
{
    public const string SavedGamePrefix = "game:";

    public List<string> Calls { get; } = [];
    public bool isShowAnimation { get; set; }

    public void InitTable() => Calls.Add("init");
    public void ResetTable() => Calls.Add("reset");
    public void CHIABAI() => Calls.Add("deal");
    public void ShowAnimationWIn()
    {
        isShowAnimation = true;
        Calls.Add("win animation");
    }
    public void StopAnimation()
    {
        isShowAnimation = false;
        Calls.Add("stop animation");
    }
    public void ShowHint() => Calls.Add("hint");
    public void HandleUndo() => Calls.Add("undo");
    public void RunAutoWin() => Calls.Add("auto win");
    public void BlockAllCard() => Calls.Add("block cards");
    public void EnablekAllCard() => Calls.Add("enable cards");
    public int cardBackIndex { get; set; }
    public void ChangeCardBack(int index) => Calls.Add($"card back {index}");

    public bool LoadDataGame(string text, out int level, out string reason)
    {
        reason = "";
        if (text.StartsWith(SavedGamePrefix, StringComparison.Ordinal) && int.TryParse(text.AsSpan(SavedGamePrefix.Length), out level))
        {
            Calls.Add("load " + text);
            return true;
        }
        level = 0;
        reason = "not a game";
        return false;
    }
}
