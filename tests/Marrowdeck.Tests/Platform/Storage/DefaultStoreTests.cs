/*
 * Checks how the save folder is chosen from the environment, and what is returned when there is no
 * usable one. Open takes a lookup function, so the tests supply HOME and XDG_DATA_HOME themselves
 * and the process environment stays untouched. A usable folder gives a FileStore and no log line;
 * otherwise the result is an UnsavedStore and a single line saying why.
 */
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

public sealed class DefaultStoreTests : IDisposable
{
    /// <summary>
    /// The random suffix gives each test instance a home folder of its own, which Dispose deletes
    /// with all its contents.
    /// </summary>
    private readonly string _home = Path.Combine(Path.GetTempPath(), "marrowdeck-home-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];

    public DefaultStoreTests()
    {
        Log.Sink = _log.Add;
        Directory.CreateDirectory(_home);
    }

    public void Dispose()
    {
        Directory.Delete(_home, recursive: true);
    }

    private static Func<string, string?> Environment(string? home, string? xdg = null) =>
        name => name switch { "HOME" => home, "XDG_DATA_HOME" => xdg, _ => null };

    [Theory]
    [InlineData(null, "not set")]
    [InlineData("", "not set")]
    [InlineData("relative-home", "not an absolute path")]
    [InlineData("/marrowdeck-no-such-home", "not an existing folder")]
    public void An_unusable_home_gives_one_clear_line_and_a_store_that_says_it_cannot_save(string? home, string why)
    {
        string cwd = Directory.GetCurrentDirectory();
        // The working directory may already hold such folders, so the test notes their state first
        // and later checks that it hasn't changed.
        bool hadLocal = Directory.Exists(Path.Combine(cwd, ".local")), hadRelative = Directory.Exists(Path.Combine(cwd, "relative-home"));

        var store = DefaultStore.Open(Environment(home));

        Assert.IsType<UnsavedStore>(store);
        Assert.True(store.CannotSave);
        string line = Assert.Single(_log);
        Assert.Contains("HOME", line);
        Assert.Contains(why, line);
        Assert.Contains("nothing is kept", line);
        Assert.Equal(hadLocal, Directory.Exists(Path.Combine(cwd, ".local")));
        Assert.Equal(hadRelative, Directory.Exists(Path.Combine(cwd, "relative-home")));
        Assert.False(Directory.Exists("/marrowdeck-no-such-home"));
    }

    [Theory]
    [InlineData(false, null, ".local/share/marrowdeck")]
    [InlineData(false, "relative-data", ".local/share/marrowdeck")]
    [InlineData(false, "/ABS", "marrowdeck")]
    [InlineData(true, "/ABS", "marrowdeck")]
    public void A_usable_folder_is_taken_from_XDG_DATA_HOME_or_else_HOME(bool homeGone, string? xdg, string expected)
    {
        // Attribute arguments must be constants, so "/ABS" marks the rows that get an absolute
        // path inside this test's home folder.
        string? xdgValue = xdg == "/ABS" ? Path.Combine(_home, "data") : xdg;
        string root = xdg == "/ABS" ? Path.Combine(_home, "data") : _home;
        string? home = homeGone ? "/marrowdeck-no-such-home" : _home;

        var store = Assert.IsType<FileStore>(DefaultStore.Open(Environment(home, xdgValue)));

        // A relative XDG_DATA_HOME is passed over in favour of HOME, so "relative-data" still ends
        // in .local/share/marrowdeck. An absolute one is enough by itself, even when HOME doesn't
        // exist.
        Assert.Equal(Path.Combine(root, expected, FileStore.FileName), store.FilePath);
        Assert.False(store.CannotSave);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_default_folder_that_cannot_be_made_falls_back_the_same_way()
    {
        // A plain file called .local makes it impossible to create .local/share beneath it.
        File.WriteAllText(Path.Combine(_home, ".local"), "a file in the way");

        var store = DefaultStore.Open(Environment(_home));

        Assert.IsType<UnsavedStore>(store);
        Assert.Contains("nothing is kept", Assert.Single(_log));
    }
}
