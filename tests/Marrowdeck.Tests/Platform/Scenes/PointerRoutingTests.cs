/*
 * Tests how pointer and key input travels from the host through a scene to touch areas, panels and
 * buttons, and how the camera maps pixels to world units. Most tests place recording cards or
 * buttons, play a gesture, and compare the log of calls in order. Input comes either from host
 * helpers such as Down, Move and Up, or straight through Engine.Input followed by a host step.
 * Changes queued with PointerChanged are played before the state held at the end of the frame.
 */
using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// Writes calls to a log shared by the cards of a test, so order between cards shows too. Drags
    /// carry X with at most one decimal: 3.0 is logged as "drag 3".
    /// </summary>
    private sealed class Recorder(string name, List<string> log) : IPointerHandler
    {
        public void OnPointerDown(Vector2 world) => log.Add($"{name} down");
        public void OnPointerDrag(Vector2 world) => log.Add($"{name} drag {world.X:0.#}");
        public void OnPointerUp(Vector2 world) => log.Add($"{name} up");
    }

    private static HeadlessHost NewHost()
    {
        Engine.RegisterScene("pointer-test", static _ => { });
        return new HeadlessHost("pointer-test");
    }

    /// <summary>
    /// The touch area is 1 by 1.4 units. Of two overlapping cards, the one with the smaller Z lies
    /// in front.
    /// </summary>
    private static Node Card(Scene scene, string name, float x, float z, List<string> log)
    {
        var n = scene.CreateNode(name).AddTouch(new Vector2(1, 1.4f), new Recorder(name, log));
        n.LocalPosition = new Vector3(x, 0, z);
        return n;
    }

    [Fact]
    public void Down_goes_to_the_front_most_area_drags_follow_each_frame_and_up_returns_to_it()
    {
        var host = NewHost();
        var log = new List<string>();
        Card(host.Scene, "back", 0, 0, log);
        Card(host.Scene, "front", 0.3f, -1, log);

        // The point lies on both cards, so depth decides: -1 is in front of 0. The later moves
        // leave the card, yet the drags still go to it.
        host.Down(new Vector2(0.2f, 0));
        host.Move(new Vector2(2, 0));
        host.Move(new Vector2(3, 0));
        host.Up(new Vector2(3, 0));

        Assert.Equal(["front down", "front drag 2", "front drag 3", "front up"], log);
    }

    [Fact]
    public void Equal_depths_go_to_the_later_node_and_disabled_or_inactive_areas_are_passed_over()
    {
        var host = NewHost();
        var log = new List<string>();
        Card(host.Scene, "first", 0, 0, log);
        var second = Card(host.Scene, "second", 0, 0, log);

        host.Tap(Vector2.Zero);
        second.Touch!.Enabled = false;
        host.Tap(Vector2.Zero);
        // Switched on again so that the third tap is turned away by the inactive node alone.
        second.Touch.Enabled = true;
        second.Active = false;
        host.Tap(Vector2.Zero);

        Assert.Equal(["second down", "second up", "first down", "first up", "first down", "first up"], log);
    }

    [Fact]
    public void A_gesture_keeps_going_after_its_area_is_switched_off()
    {
        var host = NewHost();
        var log = new List<string>();
        var card = Card(host.Scene, "card", 0, 0, log);

        host.Down(Vector2.Zero);
        // Enabled is asked when a press looks for its target. The card already owns this gesture,
        // so it must still hear the drag and, above all, the release.
        card.Touch!.Enabled = false;
        host.Move(new Vector2(1, 0));
        host.Up(new Vector2(1, 0));

        Assert.Equal(["card down", "card drag 1", "card up"], log);
    }

    [Fact]
    public void A_blocking_panel_takes_presses_before_the_world_and_a_hidden_one_does_not()
    {
        var host = NewHost();
        var log = new List<string>();
        Card(host.Scene, "card", 0, 0, log);
        // The panel covers the card's spot too, and the button sits 500 units higher, so the first
        // tap meets nothing but the panel itself.
        var panelNode = host.Scene.CreatePanel("popup");
        var button = host.Scene.CreateUi("ok", panelNode);
        button.Button = new Button { Size = new Vector2(200, 100) };
        button.LocalPosition = new Vector3(0, 500, 0);
        int clicks = 0;
        button.Button.Click += () => clicks++;

        host.Tap(Vector2.Zero);
        host.Click(button);
        // Neither tap got through to the card: one was stopped by the panel, the other was taken
        // by the button.
        Assert.Empty(log);
        Assert.Equal(1, clicks);

        button.Button.Interactable = false;
        host.Click(button);
        Assert.Equal(1, clicks);

        // Hiding moves the panel to its hidden position, which opens the way to the world beneath;
        // showing it puts it back at the origin.
        panelNode.Panel!.Hide();
        Assert.False(panelNode.Panel.IsVisible);
        Assert.Equal(Panel.HiddenPosition, panelNode.LocalPosition);
        host.Tap(Vector2.Zero);
        Assert.Equal(["card down", "card up"], log);

        panelNode.Panel.Show();
        Assert.True(panelNode.Panel.IsVisible);
        Assert.Equal(Vector3.Zero, panelNode.LocalPosition);
    }

    [Fact]
    public void The_front_panel_in_draw_order_is_hit_first_and_a_release_off_the_button_is_no_click()
    {
        var host = NewHost();
        var behind = host.Scene.CreatePanel("behind");
        var front = host.Scene.CreatePanel("front");
        front.Panel!.Size = new Vector2(400, 400);
        var order = new List<string>();
        // Both buttons sit at the centre and overlap fully, so draw order alone decides which one
        // gets the click.
        foreach (var (parent, name) in new[] { (behind, "behind"), (front, "front") })
        {
            var b = host.Scene.CreateUi(name + " button", parent);
            b.Button = new Button { Size = new Vector2(100, 100) };
            b.Button.Click += () => order.Add(name);
        }

        host.Click(front.Children[0]);
        // Pressed at the centre and released 300 units to the right, far beyond the button's half
        // width of 50. A click counted there would add a second "front".
        Engine.Input.PointerScreen = VirtualScreen.UiToScreen(Vector2.Zero);
        Engine.Input.PointerHeld = true;
        host.Step();
        Engine.Input.PointerScreen = VirtualScreen.UiToScreen(new Vector2(300, 0));
        Engine.Input.PointerHeld = false;
        host.Step();

        Assert.Equal(["front"], order);
    }

    [Fact]
    public void Changes_within_one_frame_are_played_in_order_before_the_end_state()
    {
        var host = NewHost();
        var log = new List<string>();
        Card(host.Scene, "card", 0, 0, log);
        var at = host.Scene.Camera.WorldToScreen(Vector2.Zero);
        var off = host.Scene.Camera.WorldToScreen(new Vector2(3, 0));

        host.QuickTap(Vector2.Zero);
        Assert.Equal(["card down", "card up"], log);

        // Two quick clicks in one frame, then a press that is still held when the frame ends.
        log.Clear();
        // Five changes give five calls. The held state set afterwards agrees with the last change,
        // so it adds no further press.
        foreach (bool held in new[] { true, false, true, false, true }) Engine.Input.PointerChanged(at, held);
        Engine.Input.PointerScreen = at;
        Engine.Input.PointerHeld = true;
        host.Step();
        Assert.Equal(["card down", "card up", "card down", "card up", "card down"], log);

        // Released off the card and pressed again within a frame, while the press was held: the card hears of
        // the pointer's way off it before the release, and no drag follows that frame.
        log.Clear();
        Engine.Input.PointerChanged(off, held: false);
        Engine.Input.PointerChanged(at, held: true);
        Engine.Input.PointerScreen = at;
        host.Step();
        // The step before gave "drag 3", "up" and "down". This one finds the new press held
        // through a full frame and gives "drag 0".
        host.Step();
        host.Up(Vector2.Zero);
        Assert.Equal(["card drag 3", "card up", "card down", "card drag 0", "card up"], log);
    }

    [Fact]
    public void A_press_a_move_and_a_release_within_one_frame_is_a_drag_of_what_lay_under_the_press()
    {
        var host = NewHost();
        var log = new List<string>();
        Card(host.Scene, "card", 0, 0, log);
        Card(host.Scene, "other", 3, 0, log);
        var at = host.Scene.Camera.WorldToScreen(Vector2.Zero);
        var away = host.Scene.Camera.WorldToScreen(new Vector2(3, 0));

        // Both changes fall into one frame. The release point is 3 units away, so a drag to it
        // must come before the release, or the card would never learn where it was let go. The
        // card lying there hears nothing, as the press was not on it.
        Engine.Input.PointerChanged(at, held: true);
        Engine.Input.PointerChanged(away, held: false);
        Engine.Input.PointerScreen = away;
        host.Step();

        Assert.Equal(["card down", "card drag 3", "card up"], log);
    }

    [Fact]
    public void A_quick_click_on_a_button_clicks_it_once()
    {
        var host = NewHost();
        var node = host.Scene.CreateUi("ok");
        node.Button = new Button { Size = new Vector2(200, 100) };
        int clicks = 0;
        node.Button.Click += () => clicks++;

        host.QuickClick(node);

        Assert.Equal(1, clicks);
        // The button must not stay pressed when down and up fall into the same frame.
        Assert.False(node.Button.Pressed);
    }

    [Fact]
    public void Keys_reach_per_frame_code_for_one_frame()
    {
        var host = NewHost();
        var seen = new List<bool>();
        host.Scene.AddUpdate(new KeyWatcher(seen));
        // PressKey plays a frame of its own, which the watcher sees as true; the step after it
        // must see false.
        host.PressKey(Key.Escape);
        host.Step();
        Assert.Equal([true, false], seen);
    }

    private sealed class KeyWatcher(List<bool> seen) : IFrameUpdate
    {
        public void Update(float deltaTime) => seen.Add(Engine.Input.BackPressed);
    }

    /// <summary>
    /// At the default camera 100 pixels make one unit and (540, 960) is the origin. Screen Y grows
    /// downwards and world Y upwards, so the top left pixel (0, 0) maps to (-5.4, 9.6).
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(0, 0, -5.4, 9.6)]
    [InlineData(1080, 1920, 5.4, -9.6)]
    public void Screen_pixels_map_to_world_units_through_the_camera(float sx, float sy, float wx, float wy)
    {
        var camera = new Camera();
        var w = camera.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(wx, w.X, 4);
        Assert.Equal(wy, w.Y, 4);

        camera.Position = new Vector2(1, -2);
        // Twice the default half height of 9.6, so distances from the camera double. Pixel (0, 0)
        // becomes 1 - 10.8 = -9.8 and -2 + 19.2 = 17.2.
        camera.HalfHeight = 19.2f;
        var moved = camera.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(1 + 2 * wx, moved.X, 4);
        Assert.Equal(-2 + 2 * wy, moved.Y, 4);
        var back = camera.WorldToScreen(moved);
        // Compared to two decimals instead of four, since pixel values run into the thousands and
        // a float has fewer digits left for the fraction.
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }
}
