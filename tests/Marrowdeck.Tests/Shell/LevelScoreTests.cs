/*
 * Pins stars and score on both sides of each time limit.
 */
using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Shell;

public sealed class LevelScoreTests
{
    /// <summary>
    /// Expected scores follow (180 - time) * 100 below 120, (300 - time) * 50 below 180, then 1200
    /// - time, which may go negative.
    /// </summary>
    [Theory]
    [InlineData(53, 3, 12700)]
    [InlineData(119, 3, 6100)]
    [InlineData(120, 2, 9000)]
    [InlineData(130, 2, 8500)]
    [InlineData(179, 2, 6050)]
    [InlineData(180, 1, 1020)]
    [InlineData(200, 1, 1000)]
    [InlineData(1200, 1, 0)]
    [InlineData(1201, 1, -1)]
    [InlineData(1500, 1, -300)]
    public void Stars_and_score_at_a_rate_of_60(int time, int stars, int score)
    {
        Assert.Equal(stars, LevelScore.Stars(time, 60));
        Assert.Equal(score, LevelScore.Score(time, 60));
    }
}
