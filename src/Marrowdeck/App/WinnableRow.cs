using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The settings card's "Winnable deals only" row, a tick box like the play settings'.</summary>
public static class WinnableRow
{
    public static WinnableDealsToggle Build(Scene scene, Node card, ScreenManagerBase manager, float y)
    {
        WinnableDealsToggle? toggle = null;
        var box = MenuLayout.TickRow(scene, card, "WinnableBox", WinnableDealsToggle.Caption, y, () => toggle!.OnClick(), ticked: true);
        toggle = new WinnableDealsToggle(manager.Sound, manager.Winnable) { Box = box };
        toggle.Show();
        return toggle;
    }
}
