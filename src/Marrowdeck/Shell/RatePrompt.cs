using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The prompt to rate the app, opened with the result of every n-th level. Nothing about it is stored.</summary>
public class RatePrompt(Node node, SoundPlayer sound) : ShellPanel(node)
{
    public string RateURL { get; set; } = "";

    protected SoundPlayer Audio { get; } = sound;

    public void ShowPopUpRate()
    {
        ShowPanel();
        Node.LocalPosition = ResultPopupBase.ShownPosition;
    }

    public void HidePopUpRate() => HidePanel();

    public void OnButtonNotNowClick()
    {
        Audio.PlayButton(true);
        HidePopUpRate();
    }

    /// <summary>Opens the store page; the prompt stays until the player closes it.</summary>
    public virtual void OnButtonRateClick()
    {
        Audio.PlayButton(true);
        WebLinks.Open(RateURL);
    }
}
