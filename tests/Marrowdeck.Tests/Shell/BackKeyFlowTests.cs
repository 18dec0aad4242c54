/*
 * Sends Escape presses and button clicks to a running Klondike scene and checks which panel is
 * visible after each. The panels are looked up through the current scene's ScreenManager on each
 * use, so only the harness is kept in a field. The steps of a test form a chain: each press acts
 * on the panel that the step before it left showing.
 */
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;
using Marrowdeck.Tests.Klondike;

namespace Marrowdeck.Tests.Shell;

/// <summary>The back key through the Klondike scene's panels, from the play screen the harness opens on.</summary>
public sealed class BackKeyFlowTests
{
    private readonly KlondikeGameHarness _game = new(seed: 5);

    private ScreenManager Manager => Engine.Scene.Get<ScreenManager>();
    private HomeScreen Home => KlondikeGameHarness.Home;
    private ISettingsScreen Settings => Manager.Settings!;

    private void Back() => _game.Host.PressKey(Key.Escape);

    private void Click(string name) => _game.Click(_game.Host.Scene.Find(name)!);

    [Fact]
    public void From_the_game_back_leads_home_and_from_home_out_of_the_app()
    {
        Back();
        Assert.False(_game.Play.IsVisible);
        Assert.True(Home.IsVisible);
        Assert.True(Home.CameFromGame);
        Assert.False(Engine.QuitRequested);

        // The same key now meets home instead of play, and there it asks the engine to quit.
        Back();
        Assert.True(Engine.QuitRequested);
    }

    [Fact]
    public void Settings_opened_from_the_game_go_back_to_the_game_and_opened_from_home_back_home()
    {
        _game.Click(_game.Play.SettingsButton);
        Assert.True(Settings.IsVisible);
        Back();
        Assert.False(Settings.IsVisible);
        Assert.True(_game.Play.IsVisible);

        // Leaves play first, so that the settings opened next have home as their origin. Card
        // backs sits one level deeper, so it takes two presses to unwind.
        Back();
        Click("SettingsButton");
        Click("CardBacksButton");
        Assert.True(Manager.CardBacks!.IsVisible);
        Back();
        Assert.True(Settings.IsVisible);
        Back();
        Assert.True(Home.IsVisible);
        Assert.False(_game.Play.IsVisible);
    }

    [Fact]
    public void The_map_goes_back_home_keeping_the_home_screen_flag()
    {
        Back();
        _game.Click(Home.LevelsButton!);
        Assert.True(Manager.Map!.IsVisible);

        // The first press set CameFromGame, and a visit to the map must not clear it.
        Back();

        Assert.False(Manager.Map.IsVisible);
        Assert.True(Home.IsVisible);
        Assert.True(Home.CameFromGame);
    }
}
