using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The privacy-consent screen: a notice, a privacy-policy button and an accept button.</summary>
public sealed class ConsentScreen
{
    /// <summary>The scene the accept button opens (the hub, by the app's scene list).</summary>
    public const string NextScene = "OneSceneOnly";

    public void OnButtonPrivacyClick()
    {
        Log.Debug("OnButtonPrivacyClick");
        WebLinks.Open(AppLinks.PrivacyPolicyURL);
    }

    public void OnButtonAcceptClick()
    {
        Log.Debug("OnButtonAcceptClick");
        Engine.LoadScene(NextScene);
    }
}
