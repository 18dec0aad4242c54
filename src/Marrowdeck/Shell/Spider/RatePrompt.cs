using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Spider;

/// <summary>Spider's rating prompt closes as the store page opens.</summary>
public sealed class RatePrompt(Node node, SoundPlayer sound) : Shell.RatePrompt(node, sound)
{
    public override void OnButtonRateClick()
    {
        Audio.PlayButton(true);
        HidePopUpRate();
        WebLinks.Open(RateURL);
    }
}
