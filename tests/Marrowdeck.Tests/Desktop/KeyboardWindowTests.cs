using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Tests.FreeCell;
using Marrowdeck.Tests.Spider;
using FreeCellGame = Marrowdeck.FreeCell.SavedGame;
using SpiderGame = Marrowdeck.Spider.SavedGame;

namespace Marrowdeck.Tests.Desktop;

/// <summary>
/// The window played by keys alone from a stored game one or two moves from the end, to the win; and the
/// mouse's double click and fast drag as xdotool sends them, a press and a move and a release with no pause.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KeyboardWindowTests : IDisposable
{
    private readonly XdoSession _x = new();

    public void Dispose() => _x.Dispose();

    private static int C(int rank, int suit) => CardValue.Of(rank, suit);

    private static int[] Down(int suit, int highest, int lowest) =>
        Enumerable.Range(lowest, highest - lowest + 1).Reverse().Select(r => C(r, suit)).ToArray();

    /// <summary>Keys as a player sends them, one at a time: the game reads one press of a key per frame.</summary>
    private const string Keys = """
        press() { for k in "$@"; do xdotool key "$k"; sleep 0.35; done; }
        logged "first frame shown"; sleep 2.5
        xdotool mousemove --window "$w" 530 950; xdotool windowfocus "$w"; sleep 0.3

        """;

    /// <summary>Writes the game a headless table stores after <paramref name="lay"/> into the window's data folder.</summary>
    private void Store(string key, Func<string> lay)
    {
        string text = lay();
        var store = new FileStore(_x.DataDir);
        store.SetString(key, text);
        store.FlushBeforeExit();
    }

    private void StoreFreeCell(params int[][] slots) => Store(FreeCellGame.Key, () =>
    {
        var game = new FreeCellGameHarness(3);
        game.Lay(slots);
        game.Table.SaveGame();
        string text = game.Host.Store.GetString(FreeCellGame.Key);
        game.Host.Dispose();
        return text;
    });

    [ClickThroughFact]
    public void FreeCell_is_won_by_keys_alone()
    {
        // Clubs and diamonds home, spades to the queen, hearts to the jack; the two kings and the queen of hearts to play.
        StoreFreeCell([C(12, 1)], [C(12, 2), C(11, 2)], [], [], [], [], [], [], [], [], [], [],
            Down(0, 12, 0).Reverse().ToArray(), Down(3, 12, 0).Reverse().ToArray(), Down(1, 11, 0).Reverse().ToArray(), Down(2, 10, 0).Reverse().ToArray());

        // The king of spades goes home by the same card chosen twice; the queen of hearts is carried up to its
        // foundation (the rightmost pile of the top row); the last king is left to the finish the game offers.
        _x.Run(Keys + """
            press Right Return Return Right Return Up Left Left Return
            sleep 1; shot offered
            press Tab Return
            sleep 6; shot won
            """, "--scene", "FreecellSolitaire", "--data-dir", _x.DataDir, "--verbose");

        Assert.Contains("automatically", _x.Read("offered"));
        Assert.Contains("You won", _x.Read("won"));
    }

    [ClickThroughFact]
    public void Classic_is_won_by_keys_alone_from_the_development_endgame()
    {
        // Free play from home by keys; E lays out the endgame: the king of spades alone, the king and queen of
        // hearts, whose foundation is the fourth of the top row. The queen is carried up there, then the focus
        // comes down over the empty columns and back to the king.
        _x.Run(Keys + """
            press Tab Down Return
            sleep 3.5
            press e
            press Right Return Return Right Return Up Right Right Return Down Left Left Return Return
            sleep 2; shot won
            """, "--scene", "ClassicSolitaire", "--data-dir", _x.DataDir, "--dev", "--verbose");

        Assert.Contains("You won", _x.Read("won"));
    }

    [ClickThroughFact]
    public void Spider_is_won_by_keys_alone()
    {
        Store(SpiderGame.Key, () =>
        {
            var game = new SpiderGameHarness(3);
            var board = new SpiderBoard { Deals = 5, WonSuits = 7, Heads = false }.Column(0, SpiderBoard.Run(0)).Column(1, C(0, 0));
            game.Load(board);
            game.Table.SaveGame();
            string text = game.Host.Store.GetString(SpiderGame.Key);
            game.Host.Dispose();
            return text;
        });

        _x.Run(Keys + """
            press Right Right Return Left Return
            sleep 7; shot won
            """, "--scene", "SpiderSolitaire", "--data-dir", _x.DataDir, "--verbose");

        Assert.Contains("You won", _x.Read("won"));
    }

    [ClickThroughFact]
    public void A_double_click_sends_a_card_home_and_a_fast_drag_takes_the_card_under_the_press()
    {
        // The two of spades lies under the ace; the nine of hearts could go home, or onto the ten of clubs.
        int[][] slots =
        [
            [C(1, 1), C(0, 1)], [C(9, 0)], [C(8, 2)], Down(1, 12, 2), Down(0, 12, 10), Down(0, 8, 0), Down(2, 12, 9), [],
            [], [], [], [], Down(3, 12, 0).Reverse().ToArray(), Down(2, 7, 0).Reverse().ToArray(), [], [],
        ];
        StoreFreeCell(slots);
        var (ace, nine, ten) = WindowPoints(slots);

        _x.Run(Keys + $"""
            xdotool mousemove --window "$w" {ace.X} {ace.Y} click --repeat 2 --delay 250 1
            sleep 1.5
            xdotool mousemove --window "$w" {nine.X} {nine.Y} mousedown 1 mousemove --window "$w" {ten.X} {ten.Y} mouseup 1
            sleep 1.5
            """, "--scene", "FreecellSolitaire", "--data-dir", _x.DataDir, "--verbose");

        Assert.True(FreeCellGame.TryParse(new FileStore(_x.DataDir).GetString(FreeCellGame.Key), out var saved));
        Assert.Equal([C(1, 1)], saved.Slots[0]);
        Assert.Equal([C(9, 0), C(8, 2)], saved.Slots[1]);
        Assert.Equal([C(0, 1)], saved.Slots.Skip(12).Single(f => f.Count == 1));
    }

    /// <summary>Window pixels (the 540 × 960 window shows the screen at half size) of the ace, the nine and a point just under the ten.</summary>
    private static ((int X, int Y) Ace, (int X, int Y) Nine, (int X, int Y) Ten) WindowPoints(int[][] slots)
    {
        var game = new FreeCellGameHarness(3);
        game.Lay(slots);
        var camera = game.Host.Scene.Camera;
        (int, int) Window(System.Numerics.Vector2 world)
        {
            var screen = camera.WorldToScreen(world) / 2;
            return ((int)screen.X, (int)screen.Y);
        }
        var points = (Window(game.PointOn(C(0, 1))), Window(game.PointOn(C(8, 2))), Window(game.DropPoint(1)));
        game.Host.Dispose();
        return points;
    }
}
