namespace Marrowdeck.Shell;

/// <summary>One level's record: its place in its map, the stars and score of its last recorded win, and its lock.</summary>
public sealed class LevelRecord
{
    /// <param name="level">1-based position inside the map.</param>
    /// <param name="isLock">The stored unlocked flag: 0 means locked.</param>
    public LevelRecord(int level, int isLock, int star, int score)
    {
        Level = level;
        IsLock = isLock == 0;
        Star = star;
        Score = score;
    }

    public int Level { get; set; }
    public int Star { get; set; }

    /// <summary>0 means never won; a slow win can score below zero.</summary>
    public int Score { get; set; }

    public bool IsLock { get; set; }
}
