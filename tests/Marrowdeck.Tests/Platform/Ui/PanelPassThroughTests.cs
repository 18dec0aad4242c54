/*
 * Checks how presses are routed when a zero-size HUD panel lies over a scene node that takes
 * touches. A tap at the centre must reach the node's counting handler, and a click on the panel's
 * child button must raise that button's own event, so each press is counted on exactly one side.
 */
using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

public sealed class PanelPassThroughTests
{
    private sealed class Counter : IPointerHandler
    {
        public int Downs;
        public void OnPointerDown(Vector2 world) => Downs++;
        public void OnPointerDrag(Vector2 world) { }
        public void OnPointerUp(Vector2 world) { }
    }

    [Fact]
    public void A_zero_size_panel_lets_presses_through_to_the_table_even_at_its_centre_but_its_buttons_still_take_them()
    {
        Engine.RegisterScene("pass-through-test", static _ => { });
        var host = new HeadlessHost("pass-through-test");
        var card = new Counter();
        host.Scene.CreateNode("card").AddTouch(new Vector2(2, 2), card);
        var hud = host.Scene.CreatePanel("hud");
        hud.Panel!.Size = Vector2.Zero;
        var button = host.Scene.CreateUi("button", hud);
        button.Button = new Button { Size = new Vector2(100, 100) };
        // The button spans y -750 to -650, well away from the tap at (0, 0), so that tap can only
        // test the panel itself.
        button.LocalPosition = new Vector3(0, -700, 0);
        int clicks = 0;
        button.Button.Click += () => clicks++;

        host.Tap(Vector2.Zero);
        host.Click(button);

        Assert.Equal(1, card.Downs);
        Assert.Equal(1, clicks);
    }
}
