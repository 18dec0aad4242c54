/*
 * Drives a headless host over different stores and checks when the save notice shows. Writes are
 * made to fail by putting a file where the store's folder belongs, and to work again by deleting
 * that file. The notice is looked up in whichever scene is current, so the same check holds after
 * a scene change. Log lines go to a list through the static sink, which the constructor sets
 * before a test creates its store.
 */
using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

public sealed class SaveNoticeTests : IDisposable
{
    private const string SceneName = "save-notice-test";
    private const string OtherScene = "save-notice-other";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marrowdeck-notice-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];
    private int _clicks;

    public SaveNoticeTests()
    {
        Log.Sink = _log.Add;
        // A button where the notice lies: the notice must let presses through to it.
        Engine.RegisterScene(SceneName, scene => UiKit.Button(scene, null, "Under", "Under",
            new Vector2(0, -VirtualScreen.Height / 2f + SaveNotice.Height / 2f), new Vector2(400, SaveNotice.Height), () => _clicks++));
        Engine.RegisterScene(OtherScene, static _ => { });
    }

    public void Dispose()
    {
        // The path may hold a file or a folder, depending on whether the test blocked it and
        // unblocked it again, so both are tried.
        if (File.Exists(_folder)) File.Delete(_folder);
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A node that exists but is dead or inactive counts as no notice, so a hidden one reads as
    /// null.
    /// </summary>
    private static Node? Notice() => Engine.Scene.Find(SaveNotice.NodeName) is { Alive: true, Active: true } n ? n : null;

    /// <summary>A file where the data folder should be: no write can make the folder, not even as root.</summary>
    private void BlockFolder()
    {
        // Throws if the folder does not exist, so a successful write has to come first.
        Directory.Delete(_folder, recursive: true);
        File.WriteAllText(_folder, "");
    }

    [Fact]
    public void A_store_whose_writes_fail_shows_the_notice_in_every_scene_until_a_write_works()
    {
        var host = new HeadlessHost(SceneName, new FileStore(_folder));
        host.Store.SetInt("A", 1);
        host.Step();
        Assert.Null(Notice());

        BlockFolder();
        host.Store.SetInt("A", 2);
        host.Step();
        var notice = Assert.IsType<Node>(Notice());
        Assert.Equal(SaveNotice.Text, notice.Find("Caption")!.Label!.Text);

        // It takes no presses, and stays in front of what is built later and in the next scene.
        host.QuickClick(Engine.Scene.Find("Under")!);
        Assert.Equal(1, _clicks);
        Engine.Scene.CreatePanel("Popup");
        host.Step();
        // The last UI root is the one in front, so the notice must have moved behind the popup in
        // the list although the popup was created later.
        Assert.Same(notice, Engine.Scene.UiRoots[^1]);
        Engine.LoadScene(OtherScene);
        host.Step();
        Assert.NotNull(Notice());

        File.Delete(_folder);
        // The store retries in its own time, so frames are stepped until it is clean, with 600 as
        // the limit that keeps a failing retry from hanging the test.
        for (int frame = 0; frame < 600 && host.Store.Dirty; frame++) host.Step();
        Assert.False(host.Store.Dirty);
        Assert.Null(Notice());
        Assert.Equal(2, new FileStore(_folder).GetInt("A"));
    }

    [Fact]
    public void A_store_with_nowhere_to_write_shows_the_notice_from_the_first_frame()
    {
        var host = new HeadlessHost(SceneName, new UnsavedStore());
        host.Step();
        Assert.NotNull(Notice());
    }

    [Fact]
    public void A_plain_store_never_shows_it()
    {
        var host = new HeadlessHost(SceneName);
        host.Store.SetInt("A", 1);
        host.Advance(0.1);
        Assert.Null(Notice());
    }

    [Fact]
    public void On_exit_unable_to_save_the_log_names_the_keys_changed_since_the_last_good_write()
    {
        var store = new FileStore(_folder);
        store.SetInt("CARD_BACK", 1);
        store.Flush();
        BlockFolder();
        store.SetString("USER_DATA", "*+1-0-0");
        store.SetInt("CARD_BACK", 2);
        // This key was never set, so deleting it changes nothing and the final message must not
        // name it.
        store.DeleteKey("GONE");
        store.Flush();

        store.FlushBeforeExit();

        Assert.True(store.CannotSave);
        Assert.Contains("could not be written", _log[0]);
        Assert.Equal("The game could not save before closing: the changes since the last save are lost (CARD_BACK, USER_DATA).", _log[^1]);
    }
}
