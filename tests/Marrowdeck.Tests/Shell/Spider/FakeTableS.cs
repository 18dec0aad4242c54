/*
 * Stands in for the card table by appending a short text per request to Calls, so that a test can
 * compare the order of requests; no cards are moved, and StopAnimation only lowers the flag
 * without leaving an entry.
 */
using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Shell.Spider;

/// <summary>
/// A Spider table that notes what the shell asked of it. It reads a saved game of the form
/// "level*ok" and refuses anything else.
/// </summary>
public sealed class FakeTableS : IPlayTable, ICardBackTable, ISavedGameTable
{
    public List<string> Calls { get; } = [];
    public bool isShowAnimation { get; set; }
    public int cardBackIndex { get; set; }

    public void InitTable() => Calls.Add("init");
    public void ResetTable() => Calls.Add("reset");
    public void CHIABAI() => Calls.Add("deal");
    public void ShowAnimationWIn()
    {
        isShowAnimation = true;
        Calls.Add("win animation");
    }
    public void StopAnimation() => isShowAnimation = false;
    public void ShowHint() => Calls.Add("hint");
    public void HandleUndo() => Calls.Add("undo");
    public void RunAutoWin() => Calls.Add("auto win");
    public void BlockAllCard() => Calls.Add("block cards");
    public void EnablekAllCard() => Calls.Add("enable cards");
    public void ChangeCardBack(int index) => Calls.Add($"card back {index}");

    /// <summary>
    /// The out values are set before the checks, so a refusal for a wrong ending leaves level 0.
    /// "27*ok" gives 27 and logs "load 27"; "-1*ok" passes too, since range is not checked here.
    /// </summary>
    public bool LoadDataGame(string text, out int level, out string reason)
    {
        level = 0;
        reason = "not a test game";
        var parts = text.Split('*');
        if (parts.Length != 2 || parts[1] != "ok" || !int.TryParse(parts[0], out level)) return false;
        Calls.Add($"load {level}");
        return true;
    }
}
