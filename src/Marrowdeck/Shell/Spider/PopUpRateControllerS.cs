using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>Spider's rating prompt closes as the store page opens.</summary>
public sealed class PopUpRateControllerS(Node node) : PopUpRateController(node)
{
    public override void OnButtonRateClick()
    {
        Audio.PlayButton(true);
        HidePopUpRate();
        WebLinks.Open(RateURL);
    }
}
