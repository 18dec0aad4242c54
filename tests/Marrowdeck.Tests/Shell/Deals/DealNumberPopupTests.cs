/*
 * Types into the deal number popup on the Klondike home screen and checks its field, its message
 * and the deal the manager ends up with. The constructor does the shared start: it loads the
 * scene, waits out the loading bar and presses "PlayDealButton", so each test begins with the
 * popup open.
 */
using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Testing;

namespace Marrowdeck.Tests.Shell.Deals;

/// <summary>The home screen's "Play deal…" popup, driven by keys and its buttons.</summary>
public sealed class DealNumberPopupTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly ScreenManagerBase _manager;

    public DealNumberPopupTests()
    {
        GameRandom.Seed(2);
        SceneCatalog.RegisterAll();
        _host = new HeadlessHost(ClassicSolitaireScene.Name);
        _host.Advance(LoadingPanel.Duration + HeadlessHost.FrameSeconds);
        _manager = Engine.Scene.Get<ScreenManagerBase>();
        _host.Click(Engine.Scene.Find("PlayDealButton")!);
    }

    public void Dispose() => _host.Dispose();

    private DealNumberPopup Popup => _manager.DealPopup!;

    /// <summary>
    /// '&lt;' means Backspace; other characters must be digits, as the key is found by offset: '7'
    /// - '0' is 7, giving Digit0 + 7.
    /// </summary>
    private void Type(string keys)
    {
        foreach (char c in keys) _host.PressKey(c == '<' ? Key.Backspace : Key.Digit0 + (c - '0'));
    }

    [Fact]
    public void Typed_digits_with_a_backspace_and_enter_open_that_deal()
    {
        Assert.True(Popup.IsVisible);
        // Backspace removes the 1 from 9071, and the last 7 makes it 9077.
        Type("9071<7");
        Assert.Equal("9077", Popup.Field.Text);

        _host.PressKey(Key.Enter);
        _host.Advance(3);

        Assert.False(Popup.IsVisible);
        Assert.False(_manager.Home!.IsVisible);
        Assert.Equal(9077, _manager.DealNumber);
    }

    /// <summary>
    /// 2147483648 is one more than an int can hold, so overflow must give the range message just as
    /// 0 does.
    /// </summary>
    [Theory]
    [InlineData("", DealNumberPopup.EmptyMessage)]
    [InlineData("0", DealNumberPopup.RangeMessage)]
    [InlineData("2147483648", DealNumberPopup.RangeMessage)]
    [InlineData("99999999999", DealNumberPopup.RangeMessage)]
    public void A_field_that_holds_no_deal_number_says_so_and_stays_open(string keys, string message)
    {
        Type(keys);
        _host.Click(Popup.Node.Find("Play")!);

        Assert.True(Popup.IsVisible);
        Assert.Equal(message, Popup.Message.Text);
        Assert.True(_manager.Home!.IsVisible);
    }

    [Fact]
    public void The_last_deal_number_opens()
    {
        Type("2147483647");
        _host.PressKey(Key.Enter);
        _host.Advance(3);

        Assert.Equal(int.MaxValue, _manager.DealNumber);
    }

    [Fact]
    public void Escape_and_the_close_button_cancel_and_leave_home_up()
    {
        Type("12");
        _host.PressKey(Key.Escape);

        Assert.False(Popup.IsVisible);
        Assert.True(_manager.Home!.IsVisible);
        // On home itself Escape would request a quit, so the popup has to use up the key.
        Assert.False(Engine.QuitRequested);

        _host.Click(Engine.Scene.Find("PlayDealButton")!);
        // Only the cursor is left: the 12 typed before cancelling must not return.
        Assert.Equal("_", Popup.Field.Text);
        _host.Click(Popup.Node.Find("Close")!);
        Assert.False(Popup.IsVisible);
        Assert.Equal(0, _manager.DealNumber);
    }
}
