/*
 * Starts the Klondike scene on a MemoryStore filled beforehand, then compares the live settings
 * with what the store still holds. A value out of range or of the wrong kind is replaced only as
 * it is read, so it stays stored until a choice such as SettingMode writes over it. The scene has
 * to be registered before the host is made, since the host gets only its name.
 */
using Marrowdeck.App;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;

namespace Marrowdeck.Tests.Shell;

/// <summary>The Klondike scene started on stored values out of their range or of the wrong kind.</summary>
public sealed class StoredValuesTests
{
    [Fact]
    public void Out_of_range_settings_play_with_their_fallbacks_and_stay_stored_as_they_were()
    {
        var store = new MemoryStore();
        store.SetInt("GAME_MODE", 7);
        store.SetInt("CARD_BACK", 99);
        store.SetString("TOP_SCORE1", "fast");
        store.SetInt("TOP_SCORE2", 10000);
        store.SetInt("TOP_SCORE3", 10000);
        store.SetString("LevelMax", "high");
        var before = store.Snapshot();
        Engine.RegisterScene(ClassicSolitaireScene.Name, ClassicSolitaireScene.Build);
        var host = new HeadlessHost(ClassicSolitaireScene.Name, store);
        // One frame beyond the loading time, so that home is up before its button is clicked.
        host.Advance(LoadingPanel.Duration + HeadlessHost.FrameSeconds);
        host.Click(((HomeScreen)Engine.Scene.Get<ScreenManager>().Home!).FreePlayButton!);
        host.Settle();

        Assert.Equal(DrawMode.ThreeCards, Engine.Scene.Get<ScreenManager>().DrawMode);
        Assert.All(((TableView)Engine.Scene.Get<ScreenManager>().PlayGameController!.Table!).Pieces, c => Assert.Equal(0, c.BackIndex));
        Assert.Equal([10000, 10000, 10000], Engine.Scene.Get<ScreenManager>().ReadTopTimes());
        foreach (var key in new[] { "GAME_MODE", "CARD_BACK", "TOP_SCORE1", "LevelMax" })
            Assert.Equal(before[key], store.Snapshot()[key]);
    }

    [Fact]
    public void Choosing_draw_three_over_a_damaged_draw_setting_stores_a_3()
    {
        var store = new MemoryStore();
        store.SetInt("GAME_MODE", 7);
        Engine.RegisterScene(ClassicSolitaireScene.Name, ClassicSolitaireScene.Build);
        _ = new HeadlessHost(ClassicSolitaireScene.Name, store);

        // False chooses draw three. A stored 7 already plays as ThreeCards, so only the 3 in the
        // store proves that the choice was written.
        Engine.Scene.Get<ScreenManager>().SettingMode(false);

        Assert.Equal(3, store.GetInt("GAME_MODE"));
        Assert.Equal(DrawMode.ThreeCards, Engine.Scene.Get<ScreenManager>().DrawMode);
    }
}
