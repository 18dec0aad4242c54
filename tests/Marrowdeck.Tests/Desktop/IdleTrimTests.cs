/*
 * Feeds IdleTrim a scripted run of window turns, each a time and whether it drew, and collects the
 * times at which it reports a trim as due.
 */
using Marrowdeck.Desktop.Hosting;

namespace Marrowdeck.Tests.Desktop;

public sealed class IdleTrimTests
{
    // Turns as (seconds, drew); the trim is due on the turns marked.
    [Theory]
    [InlineData("0 idle, 1 idle, 9 idle", "")]
    [InlineData("0 drew, 0.1 drew, 0.2 idle, 0.3 idle, 9 idle", "0.2")]
    [InlineData("0 drew, 0.1 idle, 1 drew, 2 idle, 5 idle, 5.1 drew, 5.2 idle", "0.1 5.2")]
    [InlineData("0 drew, 1 drew, 2 drew, 9 drew, 10 idle, 11 drew, 12 idle", "10")]
    public void Trims_once_when_the_window_goes_idle_after_drawing_and_not_more_often_than_the_interval(string turns, string due)
    {
        // In the third row the trim at 0.1 blocks those at 2 and 5, less than 5 seconds later; 5.2
        // is 5.1 seconds on, so it counts.
        var trim = new IdleTrim(interval: 5);
        var trimmed = new List<string>();
        foreach (var turn in turns.Split(", "))
        {
            var parts = turn.Split(' ');
            if (trim.Due(double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), parts[1] == "drew")) trimmed.Add(parts[0]);
        }
        Assert.Equal(due, string.Join(' ', trimmed));
    }
}
