using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The hub's three game buttons. A game whose scene is not in this build says it is coming.</summary>
public sealed class HubButtons
{
    public const string Classic = "ClassicSolitaire";
    public const string Freecell = "FreecellSolitaire";
    public const string Spider = "SpiderSolitaire";

    private readonly Label? _notice;

    public HubButtons(Label? notice = null) => _notice = notice;

    public void ClassicClick() => Open(Classic, "Classic");
    public void FreecellClick() => Open(Freecell, "FreeCell");
    public void SpiderClick() => Open(Spider, "Spider");

    private void Open(string scene, string title)
    {
        if (Engine.HasScene(scene))
        {
            Engine.LoadScene(scene);
            return;
        }
        if (_notice != null) _notice.Text = $"{title} is coming soon";
    }
}
