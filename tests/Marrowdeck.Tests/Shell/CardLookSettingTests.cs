/*
 * Presses the four-colour and large-index rows in the settings panels of three game scenes and
 * compares each box's picture with the string kept in the store. Rows supplies the scene, box and
 * key, and OpenSettings shows the panel of whichever scene is loaded and hands back the box's
 * image. Other tests put unreadable values in the store before the host is built, then check where
 * the old value went and what CardLook.Read returns. The last test compares the frame rate and
 * vertical sync of the scenes.
 */
using Marrowdeck.App;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Shell;

/// <summary>The two card-look rows every game's settings panel shows, and the flags they keep in the store.</summary>
public sealed class CardLookSettingTests
{
    public static TheoryData<string, string, string> Rows => new()
    {
        { ClassicSolitaireScene.Name, "FourColourBox", CardLook.FourColourKey },
        { ClassicSolitaireScene.Name, "LargeIndexBox", CardLook.LargeIndexKey },
        { SpiderSolitaireScene.Name, "FourColourBox", CardLook.FourColourKey },
        { SpiderSolitaireScene.Name, "LargeIndexBox", CardLook.LargeIndexKey },
        { FreecellSolitaireScene.Name, "FourColourBox", CardLook.FourColourKey },
        { FreecellSolitaireScene.Name, "LargeIndexBox", CardLook.LargeIndexKey },
    };

    /// <summary>
    /// Runs before each test case, because the hosts and Engine.LoadScene open scenes by their
    /// registered names.
    /// </summary>
    public CardLookSettingTests() => SceneCatalog.RegisterAll();

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_press_on_a_row_turns_its_flag_over_and_ticks_its_box_and_another_scene_reads_it(string scene, string box, string key)
    {
        var host = new HeadlessHost(scene);
        // The image is kept and read again after the click, so the picture must change in place,
        // without reopening the panel.
        var tick = OpenSettings(host, box);
        Assert.Equal(UiPictures.TickOff, tick.Picture);

        host.Click(host.Scene.Find(box)!);
        Assert.Equal(CardLook.On, host.Store.GetString(key));
        Assert.Equal(UiPictures.TickOn, tick.Picture);

        // One setting for the whole app: a game opened next shows it ticked.
        string other = scene == ClassicSolitaireScene.Name ? SpiderSolitaireScene.Name : ClassicSolitaireScene.Name;
        // The host and its store stay the same across this load, so the tick in the second scene
        // has to come from the stored flag.
        Engine.LoadScene(other);
        Assert.Equal(UiPictures.TickOn, OpenSettings(host, box).Picture);
        host.Click(host.Scene.Find(box)!);
        Assert.Equal(CardLook.Off, host.Store.GetString(key));
        // The key still exists here, holding Off, and it must read the same as a store that never
        // had a flag.
        Assert.Equal(default, CardLook.Read(host.Store));
    }

    [Theory]
    [InlineData(CardLook.FourColourKey, "yes")]
    [InlineData(CardLook.LargeIndexKey, "true")]
    [InlineData(CardLook.LargeIndexKey, "")]
    public void A_flag_that_does_not_read_is_set_aside_reported_once_and_turned_off(string key, string stored)
    {
        var log = new List<string>();
        Log.Sink = log.Add;
        var store = new MemoryStore();
        store.SetString(key, stored);
        // Occupies the first set-aside name, so the bad value has to go under the next one, ending
        // in "-2", without overwriting this entry.
        store.SetString(key + IKeyValueStore.UnreadableSuffix, "an earlier one");

        var host = new HeadlessHost(ClassicSolitaireScene.Name, store);
        // A second scene opens on the same store, so the single log line expected below covers
        // both loads.
        Engine.LoadScene(FreecellSolitaireScene.Name);

        Assert.Equal(CardLook.Off, store.GetString(key));
        Assert.Equal(stored, store.GetString(key + IKeyValueStore.UnreadableSuffix + "-2"));
        Assert.Equal("an earlier one", store.GetString(key + IKeyValueStore.UnreadableSuffix));
        Assert.Single(log, line => line.Contains(key, StringComparison.Ordinal));
        Assert.Equal(UiPictures.TickOff, OpenSettings(host, key == CardLook.FourColourKey ? "FourColourBox" : "LargeIndexBox").Picture);
    }

    [Fact]
    public void A_number_under_a_flag_is_kept_aside_as_its_text()
    {
        var store = new MemoryStore();
        // Stored as an integer where the flag is text; it is expected aside as the string "1", and
        // the flag then reads as default.
        store.SetInt(CardLook.FourColourKey, 1);
        Log.Sink = _ => { };

        _ = new HeadlessHost(SpiderSolitaireScene.Name, store);

        Assert.Equal("1", store.GetString(CardLook.FourColourKey + IKeyValueStore.UnreadableSuffix));
        Assert.Equal(default, CardLook.Read(store));
    }

    [Theory]
    [InlineData(ClassicSolitaireScene.Name)]
    [InlineData(SpiderSolitaireScene.Name)]
    [InlineData(FreecellSolitaireScene.Name)]
    public void Every_table_asks_the_window_for_the_same_pace(string scene)
    {
        var host = new HeadlessHost(scene);
        Assert.Equal((60, true), (host.Scene.TargetFps, host.Scene.VSync));
    }

    private static Image OpenSettings(HeadlessHost host, string box)
    {
        // Each game has its own manager type, so the scene that is loaded now decides which one to
        // ask for; after a scene change this finds the new scene's panel.
        Marrowdeck.Shell.ScreenManagerBase manager = host.Scene.Name switch
        {
            ClassicSolitaireScene.Name => host.Scene.Get<Marrowdeck.Shell.Klondike.ScreenManager>(),
            SpiderSolitaireScene.Name => host.Scene.Get<Marrowdeck.Shell.Spider.ScreenManager>(),
            _ => host.Scene.Get<Marrowdeck.Shell.FreeCell.ScreenManager>(),
        };
        manager.Settings!.Show(false);
        host.Step();
        return host.Scene.Find(box)!.Image!;
    }
}
