/*
 * Runs real game scenes in the headless host to check where a new game's deal number comes from:
 * the pool of proven deals, or a random number in free play with the option off. Open starts the
 * engine, supplies the quick solvers, and moves past the loading panel before handing over the
 * scene's manager. Background work can be held back, which keeps the pool empty until RunHeldWork
 * is called. Passing one store to two hosts stands for closing and reopening the app.
 */
using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Testing;
using ScreenManager = Marrowdeck.Shell.FreeCell.ScreenManager;

namespace Marrowdeck.Tests.Shell.Deals;

/// <summary>Levels, and free play while "Winnable deals only" is on, deal from the pool of proven deals; a game waits only while it is empty.</summary>
public sealed class WinnableDealTests : IDisposable
{
    /// <summary>
    /// Background jobs wait here in the order they were queued when Open is told to hold work.
    /// </summary>
    private readonly List<Action> _held = [];
    private HeadlessHost? _host;

    public void Dispose() => _host?.Dispose();

    private ScreenManager Open(bool holdWork = false, MemoryStore? store = null)
    {
        Engine.Begin();
        Engine.Provide(HeadlessHost.QuickSolvers);
        // The runner is replaced before the host opens the scene, so that the searches begun at
        // scene start are held too.
        if (holdWork) Engine.Work.Runner = _held.Add;
        GameRandom.Seed(5);
        SceneCatalog.RegisterAll();
        _host = new HeadlessHost(FreecellSolitaireScene.Name, store);
        // One frame more than the panel's duration, so that the loading has ended and not just
        // reached its last frame.
        _host.Advance(LoadingPanel.Duration + HeadlessHost.FrameSeconds);
        return Engine.Scene.Get<ScreenManager>();
    }

    private void RunHeldWork()
    {
        // The jobs are copied and the list cleared first, so a job queued while these run waits
        // for the next call and does not disturb the loop.
        var jobs = _held.ToList();
        _held.Clear();
        foreach (var job in jobs) job();
    }

    [Fact]
    public void Free_play_deals_the_oldest_proven_deal_and_the_pool_refills()
    {
        var manager = Open();
        var pool = manager.CurrentPool!;
        // Read before the click, because dealing takes this number out of the pool.
        int first = pool.Numbers.First();

        _host!.Click(((HomeScreenBase)manager.Home!).FreePlayButton!);
        _host.Advance(2);

        Assert.Equal(first, manager.DealNumber);
        Assert.DoesNotContain(first, pool.Numbers);
        Assert.Equal(ProvenDealPool.Size, pool.Count);
    }

    [Fact]
    public void With_winnable_deals_off_free_play_deals_a_random_number_and_leaves_the_pool_alone()
    {
        var manager = Open();
        manager.Winnable.IsOn = false;
        // A copy, so the later comparison is with the numbers as they stood before the click.
        var before = manager.CurrentPool!.Numbers.ToList();

        _host!.Click(((HomeScreenBase)manager.Home!).FreePlayButton!);
        _host.Advance(2);

        Assert.NotEqual(0, manager.DealNumber);
        Assert.DoesNotContain(manager.DealNumber, before);
        Assert.Equal(before, manager.CurrentPool!.Numbers);
    }

    [Fact]
    public void A_level_waits_with_a_note_while_no_deal_is_proven_and_starts_once_one_is()
    {
        var manager = Open(holdWork: true);
        // The option is off, yet the level must still wait: levels draw on the pool whatever the
        // free-play choice is.
        manager.Winnable.IsOn = false;
        var play = manager.PlayGameController!;
        manager.GameMode = GameMode.Levels;
        manager.CurrentLevel = 0;
        manager.Home!.Hide();
        play.ShowPlayGame();

        play.NewGame();
        _host!.Advance(1);

        Assert.True(play.IsWaitingForDeal);
        Assert.True(play.DealSearch.IsShowing);
        Assert.False(play.NewGameButton.Button!.Interactable);
        int before = manager.DealNumber;

        RunHeldWork();
        // Running the jobs only produces the results; frames must pass before the waiting game
        // picks one up and deals.
        _host.Advance(3);

        Assert.False(play.IsWaitingForDeal);
        Assert.False(play.DealSearch.IsShowing);
        Assert.NotEqual(before, manager.DealNumber);
        Assert.True(play.NewGameButton.Button!.Interactable);
    }

    [Fact]
    public void The_pool_outlives_the_scene_in_the_store()
    {
        var manager = Open();
        var numbers = manager.CurrentPool!.Numbers.ToList();
        // The store is taken from the first host before that host is disposed, then given to the
        // second.
        var store = _host!.Store;
        _host.Dispose();

        var again = Open(store: store);

        Assert.Equal(numbers, again.CurrentPool!.Numbers);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_stored_choice_is_read_back(int stored, bool on)
    {
        var store = new MemoryStore();
        store.SetInt(ScreenManager.WinnableKey, stored);

        Assert.Equal(on, Open(store: store).Winnable.IsOn);
    }

    [Fact]
    public void A_damaged_choice_is_set_aside_and_reads_as_on()
    {
        var store = new MemoryStore();
        // Text where a number belongs: the old value moves to the unreadable key and the choice is
        // written back as 1.
        store.SetString(ScreenManager.WinnableKey, "maybe");

        Assert.True(Open(store: store).Winnable.IsOn);
        Assert.Equal("maybe", store.GetString(ScreenManager.WinnableKey + IKeyValueStore.UnreadableSuffix));
        Assert.Equal(1, store.GetInt(ScreenManager.WinnableKey));
    }

    [Fact]
    public void A_setting_just_chosen_has_its_deals_ready_before_the_next_game()
    {
        Engine.Begin();
        Engine.Provide(HeadlessHost.QuickSolvers);
        SceneCatalog.RegisterAll();
        _host = new HeadlessHost(ClassicSolitaireScene.Name);
        _host.Advance(LoadingPanel.Duration + HeadlessHost.FrameSeconds);
        var manager = Engine.Scene.Get<Marrowdeck.Shell.Klondike.ScreenManager>();
        bool one = manager.IsModeOneDraw();

        // Switches to the draw mode not in force, so the manager has to turn to another setting's
        // deals.
        manager.SettingMode(!one);
        _host.Advance(0.2);

        // If draw-one was on at first, the setting may no longer be draw1; otherwise it may no
        // longer be draw3.
        Assert.NotEqual(one ? "draw1" : "draw3", manager.DealSetting);
        Assert.Equal(ProvenDealPool.Size, manager.CurrentPool!.Count);
        Assert.True(manager.Deals.IsReady);
    }
}
