/*
 * Runs the built desktop program and the install and uninstall scripts as real processes, then
 * checks what they leave on disk. Each test works in a temporary folder of its own, which also
 * serves as the home folder for the scripts, so the user's real files are not involved. Script
 * starts a script with chosen variables and gathers its exit code and output, and Tree lists the
 * folder so that a before and after can be compared.
 */
using System.Diagnostics;

namespace Marrowdeck.Tests.Desktop;

/// <summary>The icon the game draws of itself, and the scripts that install it for a user and take it away.</summary>
public sealed class InstallTests : IDisposable
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case, theory rows
    /// included, starts with an empty folder that Dispose deletes.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("marrowdeck-install-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_icon_command_writes_a_png_of_each_size_in_an_icon_theme_layout_without_a_display()
    {
        // Passing false starts the program directly instead of under xvfb-run.
        var run = DesktopApp.Run(false, "--write-icon", Path.Combine(_dir, "icons"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        foreach (int size in Sizes)
        {
            var icon = PngImage.Read(Path.Combine(_dir, "icons", $"{size}x{size}", "apps", "marrowdeck.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // A rounded tile: clear in the corner, solid in the middle.
            Assert.Equal(0, icon[0, 0].A);
            Assert.Equal(255, icon[size / 2, size / 2].A);
        }
        // The loop proves that each size is there; the count proves that nothing else was written
        // beside them.
        Assert.Equal(Sizes.Length, Directory.GetFiles(Path.Combine(_dir, "icons"), "*", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void The_icon_command_says_why_it_cannot_write_and_exits_1()
    {
        // A plain file stands where the command needs a folder, so the sizes' folders cannot be
        // created below it.
        string file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "");

        var run = DesktopApp.Run(false, "--write-icon", file);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("marrowdeck: the icon cannot be written to", run.Errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("data home with space")]
    public void Install_puts_program_link_entry_and_icons_in_place_and_uninstall_takes_exactly_them_away(string? dataHome)
    {
        string home = Path.Combine(_dir, "home");
        // With no data home given, the files are expected under .local/share in the home folder;
        // otherwise in the given folder, whose spaces also test the quoting in the scripts.
        string data = dataHome == null ? Path.Combine(home, ".local", "share") : Path.Combine(_dir, dataHome);
        // Someone else's files beside ours stay as they are.
        Directory.CreateDirectory(Path.Combine(home, ".local", "bin"));
        File.WriteAllText(Path.Combine(home, ".local", "bin", "other"), "other");
        Directory.CreateDirectory(Path.Combine(data, "applications"));
        File.WriteAllText(Path.Combine(data, "applications", "other.desktop"), "other");
        // Taken after the other files are laid down, so the comparison after uninstalling covers
        // them and the folders that held them.
        var before = Tree();
        // A null value leaves the variable out of the child's environment, even if the test run
        // itself has it set, so the script must work out the default place.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = dataHome == null ? null : data };

        var install = Script("install.sh", environment, Path.GetDirectoryName(DesktopApp.Executable)!);

        Assert.True(install.ExitCode == 0, install.Errors);
        string program = Path.Combine(home, ".local", "lib", "marrowdeck", "Marrowdeck.Desktop");
        // The command in .local/bin is a symbolic link; LinkTarget gives the path stored in it,
        // which must be the full path of the installed program.
        Assert.Equal(program, new FileInfo(Path.Combine(home, ".local", "bin", "marrowdeck")).LinkTarget);
        var entry = File.ReadAllLines(Path.Combine(data, "applications", "marrowdeck.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains($"Exec=\"{program}\"", entry);
        Assert.Contains("Icon=marrowdeck", entry);
        foreach (int size in Sizes)
            Assert.Equal(size, PngImage.Read(Path.Combine(data, "icons", "hicolor", $"{size}x{size}", "apps", "marrowdeck.png")).Width);

        var uninstall = Script("uninstall.sh", environment);

        Assert.True(uninstall.ExitCode == 0, uninstall.Errors);
        // Folders are listed too, so an empty one left behind by the install fails this as surely
        // as a leftover file.
        Assert.Equal(before, Tree());
        // Tree records sizes but not contents, so the text is read separately.
        Assert.Equal("other", File.ReadAllText(Path.Combine(home, ".local", "bin", "other")));
    }

    [Fact]
    public void Install_stops_before_changing_anything_when_a_file_it_would_put_in_place_is_someone_elses()
    {
        string home = Path.Combine(_dir, "home");
        string entry = Path.Combine(home, ".local", "share", "applications", "marrowdeck.desktop");
        Directory.CreateDirectory(Path.GetDirectoryName(entry)!);
        // The script has to recognise that this entry is not its own from what is already on disk,
        // since no install has run in this home.
        File.WriteAllText(entry, "mine");
        var before = Tree();

        var install = Script("install.sh", new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null }, Path.GetDirectoryName(DesktopApp.Executable)!);

        Assert.Equal(1, install.ExitCode);
        Assert.Contains("was not installed by this script", install.Errors, StringComparison.Ordinal);
        // The same tree as before shows that the refusal came ahead of the first copy, with no
        // half-finished install to clean up.
        Assert.Equal(before, Tree());
        Assert.Equal("mine", File.ReadAllText(entry));
    }

    /// <summary>Every path under the test's folder, files with their sizes.</summary>
    private string[] Tree() =>
        [.. Directory.EnumerateFileSystemEntries(_dir, "*", SearchOption.AllDirectories)
            .Select(p => File.Exists(p) ? $"{p} {new FileInfo(p).Length}" : p).Order(StringComparer.Ordinal)];

    private static DesktopApp.Outcome Script(string name, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        // The tests run from a build output folder, so the scripts are found by climbing to the
        // folder that holds the solution file.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Marrowdeck.slnx"))) root = root.Parent!;
        string script = Path.Combine(root.FullName, "install", name);
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(script);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (key, value) in environment) start.Environment[key] = value;
        // This cache lies outside the test's folder, so pictures cached by a program the script
        // starts do not show up in Tree.
        start.Environment["XDG_CACHE_HOME"] = DesktopApp.CacheHome;
        using var p = Process.Start(start)!;
        // Both streams are read while the process runs; a child that fills an unread pipe would
        // block and never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(120_000), $"{name} did not end within two minutes");
        return new DesktopApp.Outcome(p.ExitCode, output.Result, errors.Result);
    }
}
