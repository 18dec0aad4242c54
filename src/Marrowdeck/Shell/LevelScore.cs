namespace Marrowdeck.Shell;

/// <summary>Stars and score of a win in <c>time</c> seconds, against the game's rate R of seconds.</summary>
public static class LevelScore
{
    public static int Stars(int time, int rate) => time < 2 * rate ? 3 : time < 3 * rate ? 2 : 1;

    /// <summary>Falls with the time and goes below zero for a very slow one-star win.</summary>
    public static int Score(int time, int rate) => Stars(time, rate) switch
    {
        3 => 100 * (3 * rate - time),
        2 => 50 * (5 * rate - time),
        _ => 20 * rate - time,
    };
}
