using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Shell;

/// <summary>A table that only notes what the play screen asked of it.</summary>
public sealed class FakeTable : IPlayTable
{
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
}
