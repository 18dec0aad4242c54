using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The play screen's widgets as the scene lays them out: HUD buttons, the displays, the two popups, the notices (the solver's among them), and the bar that arranges them.</summary>
public sealed record PlayScreenView(
    Node Panel,
    Node NewGame,
    Node Hint,
    Node Undo,
    Node Redo,
    Node Setting,
    Node Back,
    Label MoveText,
    Label TimeText,
    Label UndoText,
    Node AutoWinPopUp,
    Node AutoWinAccept,
    Node AutoWinDecline,
    Node LosePopUp,
    Node LoseNewGame,
    Node TextEnd,
    PlayBar Bar,
    Label DealText,
    DealSearchNote DealSearch,
    Node Solve,
    SolverNote SolverNote);
