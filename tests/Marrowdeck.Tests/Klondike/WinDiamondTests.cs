/*
 * Runs the win animation on a headless host with simulated time, using 52 bare nodes as cards.
 * WinDiamond first sends the cards one by one to four corners, a suit to each, then moves the
 * piles one corner on, and at the end calls back for a new game. The two callbacks passed in the
 * constructor raise counters, which the tests read along with Sent, Groups and the node positions.
 * A chain that was stopped needs a Reset before a fresh Start.
 */
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Klondike;

public sealed class WinDiamondTests
{
    private readonly HeadlessHost _host;
    private readonly Node[] _cards;
    /// <summary>
    /// Values 51 down to 0, so that a suit's king leaves before its ace.
    /// </summary>
    private readonly int[] _descending = Enumerable.Range(0, CardValue.Count).Reverse().ToArray();
    private int _newGames;
    private int _sounds;

    public WinDiamondTests()
    {
        Engine.RegisterScene("diamond-test", static _ => { });
        _host = new HeadlessHost("diamond-test");
        _cards = Enumerable.Range(0, CardValue.Count).Select(v => _host.Scene.CreateNode($"card {v}")).ToArray();
        Diamond = new WinDiamond(() => _sounds++, () => _newGames++);
    }

    private WinDiamond Diamond { get; }

    /// <summary>
    /// Top, right, bottom, left: a step up in index is a step clockwise, and index 3 wraps round to
    /// 0.
    /// </summary>
    private static readonly Vector2[] Corners = [new(0, 2.5f), new(2.5f, 0), new(0, -2.5f), new(-2.5f, 0)];

    private Vector2 At(int v) => new(_cards[v].LocalPosition.X, _cards[v].LocalPosition.Y);

    [Fact]
    public void Each_corner_gathers_one_suit_king_first_then_every_pile_moves_one_corner_clockwise_and_a_new_game_follows()
    {
        Diamond.Start(_cards, _descending);
        _host.Advance(5.15);

        // 51 flights of 0.1 s have landed; the last one (the first ace) is on its way.
        Assert.Equal(51, Diamond.Sent);
        // Suit 3 is sent first and lands on corner 0, suit 1 on corner 2. Card 0 is skipped
        // because it is still flying.
        for (int v = 1; v < CardValue.Count; v++)
            Assert.Equal(Corners[3 - CardValue.Suit(v)], At(v));
        // King at the bottom of each landed pile, ace on top.
        for (int s = 1; s < 4; s++)
        {
            // Depths are listed from ace to king and must rise; a smaller Z lies nearer the front.
            // Suit 0 is left out, as its ace has not landed.
            var depths = Enumerable.Range(0, 13).Select(r => _cards[CardValue.Of(r, s)].LocalPosition.Z).ToArray();
            Assert.Equal(depths.OrderBy(z => z), depths);
        }
        _host.Advance(0.1);
        Assert.Equal(0, Diamond.Sent);
        Assert.Equal(0, _newGames);

        // The second phase's last flights take 1 + 0.01·(1 + 2 + … + 12) seconds.
        _host.Advance(1.7);
        // The formula gives 1.78 s, counted from the end of the first phase at 5.2 s, so about
        // 6.98 s. The clock stands at 6.95 here and at 7.05 after the next advance.
        Assert.Equal(0, _newGames);
        _host.Advance(0.1);
        Assert.Equal(1, _newGames);
        Assert.Equal(104, _sounds);
        // Indexed by suit, one on from the gathering corner: suit 0 goes from 3 to 0, suit 1 from
        // 2 to 3, suit 3 from 0 to 1.
        int[] pileOf = [0, 3, 2, 1];
        for (int v = 0; v < CardValue.Count; v++)
            Assert.Equal(Corners[pileOf[CardValue.Suit(v)]], At(v));
        Assert.All(Diamond.Groups, l => Assert.Empty(l));
    }

    [Fact]
    public void A_stop_ends_the_chain_at_its_next_step_and_a_reset_starts_the_diamond_afresh()
    {
        Diamond.Start(_cards, _descending);
        _host.Advance(1);
        Diamond.StopAnimation();
        int reached = Diamond.Sent;
        _host.Advance(10);

        // A flight under way at the stop may still be counted, hence the allowance of one. Ten
        // seconds would have been enough for the whole run.
        Assert.InRange(Diamond.Sent, reached, reached + 1);
        Assert.Equal(0, _newGames);

        Diamond.Reset();
        Assert.True(Diamond.MayGoOn);
        Assert.Equal(0, Diamond.Sent);
        Assert.All(Diamond.Groups, l => Assert.Empty(l));
        Diamond.Start(_cards, _descending);
        _host.Settle();
        _host.Advance(1);
        Assert.Equal(1, _newGames);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Restarted_stopped_or_reset_at_any_moment_the_diamond_ends_in_one_new_game_with_every_pile_in_place(int seed)
    {
        var random = new Random(seed);
        for (int round = 0; round < 20; round++)
        {
            Diamond.Start(_cards, _descending);
            for (int poke = random.Next(1, 5); poke > 0; poke--)
            {
                // The range reaches a little past the run of about 7 s, so a poke can fall in
                // either phase or after the end.
                _host.Advance(random.NextDouble() * 7.5);
                switch (random.Next(4))
                {
                    case 0: Diamond.StopAnimation(); break;
                    case 1: Diamond.Reset(); break;
                    case 2: Diamond.StopAnimation(); Diamond.Reset(); break;
                }
                Diamond.Start(_cards, _descending);
            }
            // Read after the pokes, because a run that finished between two of them has already
            // counted its own new game.
            int before = _newGames;
            _host.Settle();
            _host.Advance(1);

            Assert.Equal(before + 1, _newGames);
            int[] pileOf = [0, 3, 2, 1];
            for (int v = 0; v < CardValue.Count; v++)
                Assert.Equal(Corners[pileOf[CardValue.Suit(v)]], At(v));
            Diamond.Reset();
        }
    }
}
