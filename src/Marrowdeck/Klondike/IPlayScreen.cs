using Marrowdeck.Play;

namespace Marrowdeck.Klondike;

/// <summary>
/// What the Klondike board model and table ask of the play screen: the move counter, the clock, its
/// buttons, the draw setting and the outcomes. The shell's play screen implements it.
/// </summary>
public interface IPlayScreen : ITableScreen
{
    /// <summary>The draw setting in force; a change applies from the next press on the stock.</summary>
    DrawMode DrawMode { get; }

    /// <summary>The new-game button alone usable, while the cards fly after a win.</summary>
    void EnableNewGameButton();

    void ShowAutoWin();
    void ShowLose();
}
