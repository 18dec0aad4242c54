/*
 * Plays hint sequences against the tween clock and compares one log of what was shown, put back
 * and finished. The Show callback picks the step result from the hint's name, which decides
 * whether the player waits for a flight, goes straight on or ends. Stopping the player or
 * advancing the shared epoch must silence whatever is still pending.
 */
using Marrowdeck.Play;

namespace Marrowdeck.Tests.Play;

public sealed class HintPlayerTests
{
    private const float Flight = 0.7f;
    private readonly List<string> _log = [];
    private readonly GameEpoch _epoch = new();
    private readonly HintPlayer<string> _player;

    public HintPlayerTests()
    {
        TweenScene.Load();
        _player = new HintPlayer<string>(_epoch, Flight, Show, h => _log.Add("back " + h), () => _log.Add("finished"));
    }

    private HintStep Show(string hint)
    {
        _log.Add("show " + hint);
        return hint switch
        {
            "empty" => HintStep.Skipped,
            "end" => HintStep.Ended,
            _ => HintStep.Flown,
        };
    }

    [Fact]
    public void Flown_hints_follow_each_other_on_the_clock()
    {
        _player.Play(["a", "b"]);
        Assert.Equal(["show a"], _log);
        // The extra 0.05 carries the clock past the landing at 0.7 but leaves the second hint in
        // flight, so its "back" is not logged yet.
        TweenScene.Advance(Flight + 0.05);
        Assert.Equal(["show a", "back a", "show b"], _log);
        TweenScene.Advance(Flight + 0.05);
        Assert.Equal(["show a", "back a", "show b", "back b", "finished"], _log);
        Assert.False(_player.IsPlaying);
    }

    [Theory]
    [InlineData(new[] { "empty", "a" }, new[] { "show empty", "show a" })]
    [InlineData(new[] { "end", "a" }, new[] { "show end", "finished" })]
    [InlineData(new string[0], new[] { "finished" })]
    public void Skipped_and_ending_hints_act_at_once(string[] hints, string[] expected)
    {
        _player.Play(hints);
        Assert.Equal(expected, _log);
    }

    [Fact]
    public void A_stopped_sequence_or_one_of_an_older_game_takes_no_further_step()
    {
        _player.Play(["a", "b"]);
        _player.Stop();
        // Two flight times would be enough for both hints, so a log still at "show a" proves the
        // sequence is dead.
        TweenScene.Advance(2 * Flight);
        Assert.Equal(["show a"], _log);

        _log.Clear();
        _player.Play(["c"]);
        _epoch.Next();
        TweenScene.Advance(2 * Flight);
        Assert.Equal(["show c"], _log);
    }
}
