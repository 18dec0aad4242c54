/*
 * Runs the win animation on 104 bare nodes in a headless scene and checks where they lie at given
 * times. Start creates a WinFrame, which sets the cards moving without a further call, and Advance
 * or Settle carries it on. Its last callback counts new games: one after a full run, none after a
 * stop.
 */
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Spider;

namespace Marrowdeck.Tests.Spider;

public sealed class WinFrameTests
{
    private const float W = 1f, H = 1.4f, T = 0.1f;
    private readonly HeadlessHost _host;
    private readonly Node[] _cards;
    /// <summary>
    /// Step 0 takes card 103 and step 103 takes card 0, so a mix-up of step and card index would
    /// show.
    /// </summary>
    private readonly List<int> _order = Enumerable.Range(0, 104).Reverse().ToList();
    private int _newGames;

    public WinFrameTests()
    {
        Engine.RegisterScene("frame-test", static _ => { });
        _host = new HeadlessHost("frame-test");
        _cards = Enumerable.Range(0, 104).Select(i => _host.Scene.CreateNode($"card {i}")).ToArray();
    }

    private WinFrame Start() => new(_cards, _order, new Vector2(W, H), T, () => { }, () => _newGames++);

    private Vector2 At(int step) => new(_cards[_order[step]].LocalPosition.X, _cards[_order[step]].LocalPosition.Y);

    [Fact]
    public void The_cards_form_a_frame_the_second_cards_cross_over_and_all_fall_to_the_centre_before_one_new_game()
    {
        Start();
        // The first phase ends when step 103 (place 12) lands, after 0.1 + 0.36 s; the crossing starts at once.
        _host.Advance(T + 0.36 + 0.01);
        // Twelve gaps of H / 3 span 4H and twelve of W / 2 span 6W, so the side and the top row
        // meet at (-3W, 2H).
        for (int k = 0; k < 13; k++)
        {
            Assert.Equal(new Vector2(-3 * W, (k - 6) * H / 3), At(k));
            Assert.Equal(new Vector2((k - 6) * W / 2, 2 * H), At(26 + k));
        }
        // The second phase: place k crosses in 0.1 + 0.08·k s; places 0–11 are over before the last one lands.
        _host.Advance(T + 0.9);
        for (int k = 0; k < 12; k++)
        {
            Assert.Equal(new Vector2(-3 * W, (k - 6) * H / 3), At(k));
            Assert.Equal(new Vector2(3 * W, (k - 6) * H / 3), At(13 + k));
            Assert.Equal(new Vector2((k - 6) * W / 2, -2 * H), At(39 + k));
            Assert.Equal(new Vector2(-3 * W, (k - 6) * H / 3), At(91 + k));
        }
        Assert.Equal(0, _newGames);
        _host.Advance(0.08 + 2 * T + 0.02);
        Assert.All(_cards, c => Assert.Equal(Vector3.Zero, c.LocalPosition));
        Assert.Equal(1, _newGames);
        _host.Settle();
        Assert.Equal(1, _newGames);
    }

    /// <summary>
    /// The first phase ends at 0.46 s and the crossing near 1.52 s, so these moments are the start,
    /// the first phase, the crossing and the fall.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.3)]
    [InlineData(0.8)]
    [InlineData(1.6)]
    public void A_stop_at_any_moment_ends_the_frame_without_a_new_game_and_a_restart_leads_to_one(double after)
    {
        var first = Start();
        _host.Advance(after);
        first.StopAnimation();
        first.StopAnimation();
        _host.Settle();
        Assert.Equal(0, _newGames);
        Assert.False(first.IsRunning);
        var second = Start();
        _host.Advance(after);
        second.StopAnimation();
        Start();
        _host.Settle();
        Assert.Equal(1, _newGames);
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.7)]
    public void A_stop_halts_every_card_where_it_is(double after)
    {
        var frame = Start();
        _host.Advance(after);
        frame.StopAnimation();
        var at = _cards.Select(c => c.LocalPosition).ToArray();
        // Three seconds outlast a whole run, so a step left over from the frame would show.
        _host.Advance(3);
        Assert.Equal(at, _cards.Select(c => c.LocalPosition));
    }

    [Fact]
    public void A_card_taken_over_on_the_way_does_not_hold_the_frame_up()
    {
        Start();
        for (int t = 0; t < 3; t++)
        {
            _host.Advance(0.2);
            // Step 103 lands last in the first phase, at 0.46 s. Cancelling at 0.2, 0.4 and 0.6 s
            // hits both phases, so the frame may not depend on that card's own landing.
            _host.Scene.Tweens.Cancel(_cards[_order[103]]);
        }
        _host.Settle();
        Assert.Equal(1, _newGames);
    }
}
