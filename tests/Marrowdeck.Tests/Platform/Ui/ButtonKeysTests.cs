using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Testing;

namespace Marrowdeck.Tests.Platform;

/// <summary>
/// The keyboard over the buttons of the panel in front: Tab in reading order, the arrows by place, Enter
/// presses; a popup shown on a panel takes the keys; a panel over the table gives its buttons the focus by Tab
/// only; a panel that reads Left and Right itself keeps them.
/// </summary>
public sealed class ButtonKeysTests
{
    private readonly List<string> _clicks = [];

    private HeadlessHost Host(Action<Scene, Node> build, Vector2? panelSize = null)
    {
        Engine.RegisterScene("button-keys-test", scene =>
        {
            var panel = scene.CreatePanel("Screen");
            if (panelSize is { } size) panel.Panel!.Size = size;
            build(scene, panel);
        });
        return new HeadlessHost("button-keys-test");
    }

    private Node Button(Scene scene, Node parent, string name, float x, float y) =>
        UiKit.Button(scene, parent, name, name, new Vector2(x, y), new Vector2(200, 100), () => _clicks.Add(name));

    private static string? Focused => Engine.FocusedButton?.Name;

    /// <summary>Two rows: "a" and "b" on top, "c" below "b".</summary>
    private void TwoRows(Scene scene, Node panel)
    {
        Button(scene, panel, "c", 100, -200);
        Button(scene, panel, "b", 100, 200);
        Button(scene, panel, "a", -300, 200);
    }

    [Fact]
    public void Tab_goes_in_reading_order_and_wraps_the_arrows_go_by_place_and_enter_presses()
    {
        using var host = Host(TwoRows);
        var seen = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            host.PressKey(Key.Tab);
            seen.Add(Focused);
        }
        Assert.Equal(["a", "b", "c", "a"], seen);

        host.PressKey(Key.Down);
        Assert.Equal("c", Focused);
        host.PressKey(Key.Up);
        Assert.Equal("b", Focused);
        host.PressKey(Key.Left);
        Assert.Equal("a", Focused);
        host.PressKey(Key.Enter);
        host.PressKey(Key.Right);
        host.PressKey(Key.Space);
        Assert.Equal(["a", "b"], _clicks);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_is_passed_over_and_a_press_of_the_pointer_drops_the_focus()
    {
        using var host = Host(TwoRows);
        Engine.Scene.UiRoots[0].Find("b")!.Button!.Interactable = false;
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        Assert.Equal("c", Focused);

        host.Down(new Vector2(50, 50));
        Assert.Null(Focused);
    }

    [Fact]
    public void A_popup_shown_on_the_panel_takes_the_keys_and_gives_them_back_when_it_goes()
    {
        Node? popup = null;
        using var host = Host((scene, panel) =>
        {
            TwoRows(scene, panel);
            popup = UiKit.DimmedPanel(scene, "Popup", panel);
            Button(scene, popup, "ok", 0, 0);
            popup.Active = false;
        });
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        Assert.Equal("b", Focused);

        popup!.Active = true;
        host.Step();
        Assert.Equal("ok", Focused);
        host.PressKey(Key.Right);
        Assert.Equal("ok", Focused);

        popup.Active = false;
        host.Step();
        Assert.Equal("b", Focused);
    }

    [Fact]
    public void A_panel_over_the_table_takes_the_focus_by_tab_only_and_past_its_last_button_lets_it_go()
    {
        using var host = Host(TwoRows, panelSize: Vector2.Zero);
        var right = new List<bool>();
        Engine.Scene.AddUpdate(new KeySpy(Key.Right, right));
        host.PressKey(Key.Right);
        host.PressKey(Key.Enter);
        Assert.Null(Focused);
        Assert.Empty(_clicks);
        Assert.Contains(true, right);

        host.PressKey(Key.Tab);
        Assert.Equal("a", Focused);
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        Assert.Null(Focused);

        // Shift+Tab comes in from the last button and goes back past the first to the table.
        Engine.Input.Shift = true;
        host.PressKey(Key.Tab);
        Assert.Equal("c", Focused);
        for (int i = 0; i < 3; i++) host.PressKey(Key.Tab);
        Assert.Null(Focused);
    }

    [Fact]
    public void A_panel_that_reads_left_and_right_keeps_them()
    {
        using var host = Host((scene, panel) =>
        {
            panel.Panel!.ReadsArrows = true;
            TwoRows(scene, panel);
        });
        var left = new List<bool>();
        Engine.Scene.AddUpdate(new KeySpy(Key.Left, left));
        host.PressKey(Key.Tab);
        host.PressKey(Key.Left);
        Assert.Equal("a", Focused);
        Assert.Equal([true], left.Where(x => x));
    }

    /// <summary>Notes, every frame, whether the scene's own code still sees the key.</summary>
    private sealed class KeySpy(Key key, List<bool> seen) : IFrameUpdate
    {
        public void Update(float deltaTime) => seen.Add(Engine.Input.WasPressed(key));
    }
}
