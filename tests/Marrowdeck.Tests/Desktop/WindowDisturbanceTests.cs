namespace Marrowdeck.Tests.Desktop;

/// <summary>
/// What a desktop does to a window, done to a dealt table in each game: sizes changed by a pixel and by
/// hundreds, many times in a row while the deal flies; full screen and back; hidden and shown again
/// (a restore from minimised); another window over it and gone; moved partly off the screen. After each
/// the game still runs and the window shows what a fresh start with the same deal shows.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowDisturbanceTests : IDisposable
{
    private readonly XdoSession _x = new();

    public void Dispose() => _x.Dispose();

    // The preamble's app deals the reference table and is closed; one more reference is dealt in a
    // smaller window, then the app that is disturbed, each with a data folder of its own (a game in
    // progress would otherwise be resumed). Free Play is at
    // (270, 560) in a 540 × 960 window: the same point of the virtual screen in any window.
    private const string Script = """
        # Full screen and back once the table is dealt, so that every run paints its cards at the same,
        # largest size.
        deal() { logged "first frame shown"; sleep 1; click "$1" "$2"; sleep 4; key F11; sleep 1; key F11; sleep 1; alive "$3"; }
        alive() { kill -0 "$app" 2>/dev/null || { echo "the game ended at: $1" >&2; tail -n 5 "$DIR/app.log" >&2; exit 1; }; }
        check() { sleep 0.6; alive "$1"; shot "$1"; }
        start() {
          "$APP" --scene "$SCENE" --seed 3 --verbose --data-dir "$DIR/data-$1" "${@:2}" > "$DIR/app.log" 2>&1 &
          app=$!
          w=$(xdotool search --sync --pid "$app" | head -n 1)
        }
        finish() { kill "$app"; wait "$app"; }

        deal 270 560 "the reference, full screen and back"; shot reference; finish
        start small --window 400x700; deal 200 408 "the small reference, full screen and back"; shot small-reference; finish
        if [ "$WM" = yes ]; then openbox >/dev/null 2>&1 & sleep 1; fi
        start disturbed
        logged "first frame shown"; sleep 1; click 270 560; sleep 0.2
        for s in 541x961 300x500 900x1000 400x700 1200x1900 541x961 540x960; do xdotool windowsize "$w" ${s%x*} ${s#*x}; sleep 0.03; done
        sleep 4; alive "resized in flight"
        key F11; sleep 0.8; alive "full screen"; key F11; check resized-and-full-screen
        xdotool windowsize "$w" 541 961; sleep 0.3; alive "a pixel larger"; xdotool windowsize "$w" 540 960; check a-pixel-larger
        xdotool windowsize "$w" 400 700; check smaller
        xdotool windowsize "$w" 540 960; sleep 0.3
        if [ "$WM" = yes ]; then
          xdotool windowminimize "$w"; sleep 0.5; alive minimised; xdotool windowactivate "$w"; check restored
          wmctrl -i -r "$w" -b add,maximized_vert,maximized_horz; sleep 0.8; alive maximised
          wmctrl -i -r "$w" -b remove,maximized_vert,maximized_horz; check maximised-and-back
        else
          xdotool windowunmap "$w"; sleep 0.5; xdotool windowmap "$w"; check mapped-again
        fi
        eval "$(xdotool getwindowgeometry --shell "$w")"
        xlogo -geometry 250x250+$((X + 60))+$((Y + 150)) & cover=$!
        sleep 1; alive covered; kill $cover; wait $cover 2>/dev/null; check uncovered
        xlogo -geometry 120x120+$X+$Y & cover=$!
        c=$(xdotool search --sync --class xlogo | head -n 1)
        for i in $(seq 0 24 480); do xdotool windowmove "$c" $((X + i / 2)) $((Y + i)); sleep 0.02; done
        kill $cover; wait $cover 2>/dev/null; check dragged-across
        xdotool windowmove "$w" -300 -200; sleep 0.5; alive "partly off the screen"; xdotool windowmove "$w" $X $Y; check moved-back
        """;

    private static readonly string[] Shots =
        ["resized-and-full-screen", "a-pixel-larger", "uncovered", "dragged-across", "moved-back"];

    [ClickThroughTheory("xlogo")]
    [InlineData("ClassicSolitaire")]
    [InlineData("SpiderSolitaire")]
    [InlineData("FreecellSolitaire")]
    public void Each_thing_a_desktop_does_leaves_the_game_running_and_the_window_whole(string scene) =>
        Disturb(scene, windowManager: false, "mapped-again");

    [ClickThroughFact("xlogo", "openbox", "wmctrl")]
    public void Under_a_window_manager_minimising_and_maximising_leave_the_window_whole_too() =>
        Disturb("ClassicSolitaire", windowManager: true, "restored", "maximised-and-back");

    private void Disturb(string scene, bool windowManager, params string[] more)
    {
        string settings = $"export SCENE={scene} WM={(windowManager ? "yes" : "no")}\n";
        _x.Run(settings + Script, "--scene", scene, "--seed", "3", "--verbose", "--data-dir", Path.Combine(_x.Dir, "data-reference"));

        var reference = Shot("reference");
        foreach (string shot in Shots.Concat(more)) AssertLooksLike(reference, shot);
        AssertLooksLike(Shot("small-reference"), "smaller");
        // The disturbed app drew changed boxes only, the way that has to follow the window's size.
        Assert.Contains("the window shows changed boxes only", _x.Log);
        Assert.DoesNotContain("X server refused", _x.Log);
    }

    private PngImage Shot(string name) => PngImage.Read(Path.Combine(_x.Dir, name + ".png"));

    /// <summary>The shot shows the reference's picture, pixel for pixel.</summary>
    private void AssertLooksLike(PngImage reference, string name)
    {
        var shot = Shot(name);
        Assert.True((reference.Width, reference.Height) == (shot.Width, shot.Height),
            $"{name}: {shot.Width} x {shot.Height} against {reference.Width} x {reference.Height}");
        int differing = 0;
        for (int i = 0; i < shot.Rgba.Length; i += 4)
            if (shot.Rgba.AsSpan(i, 3).SequenceCompareTo(reference.Rgba.AsSpan(i, 3)) != 0) differing++;
        Assert.True(differing == 0, $"{name}: {differing} pixels unlike a fresh start's");
    }
}
