using Marrowdeck.Play;

namespace Marrowdeck.FreeCell;

/// <summary>
/// What the FreeCell board model and table ask of the play screen: the move counter and the clock (also read
/// and restored by the saved game), its buttons, the outcomes, the no-moves notice, a new game, and the level
/// the saved game records. The shell's play screen is it.
/// </summary>
public interface IPlayScreen : ITableScreen
{
    /// <summary>Elapsed play time in seconds; setting it shows it at once.</summary>
    int Time { get; set; }

    /// <summary>The new-game button alone usable, while the cards fly after a win.</summary>
    void EnableNewGameButton();

    /// <summary>The automatic-finish offer: every column is one liftable run.</summary>
    void ShowAutoWin();

    /// <summary>The no-moves notice, when a hint finds nothing.</summary>
    void ShowNoMovesNotice();

    /// <summary>The saved game's level section: −1 in free play, else the current level.</summary>
    int SavedLevel { get; }
}
