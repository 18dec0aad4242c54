using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Shell;

/// <summary>
/// The play screen's side of the solver watching the table: "Solve" plays the winning line from here at
/// hint speed until any press; a lost position is said plainly, with the undos back to the last winnable one.
/// </summary>
public abstract partial class PlayScreenBase
{
    public const string SolveCaption = "Solve";

    /// <summary>The time between two moves of "Solve": a hint's flight.</summary>
    private const float SolvePace = 0.7f;

    private ILiveSolver? _solver;
    private bool _solving;
    private double _nextStepAt;

    // "Solve" gave up on a position it found no line from; the note says so until the position changes.
    private bool _noLine;
    private bool _startedThisFrame;

    // The press that stopped "Solve" was on its button: that button's click at the release must not start it again.
    private bool _pressStopped;

    // Undos still to play on the way back to the last winnable position.
    private int _undoBack;

    public Node SolveButton { get; }
    public SolverNote SolverNote { get; }

    /// <summary>The solver watching this screen's table, wired by the scene.</summary>
    public ILiveSolver? Solver
    {
        get => _solver;
        set
        {
            if (_solver != null) _solver.Changed -= ShowSolver;
            _solver = value;
            if (value != null) value.Changed += ShowSolver;
        }
    }

    /// <summary>"Solve" is playing the winning line.</summary>
    public bool IsSolving => _solving;

    private void OnSolveClick()
    {
        if (_pressStopped)
        {
            _pressStopped = false;
            return;
        }
        Audio.PlayButton(true);
        if (_solving)
        {
            StopSolving();
            return;
        }
        if (Solver == null) return;
        _solving = true;
        // The click that starts the play may share its frame with its own press.
        _startedThisFrame = true;
        _noLine = false;
        _nextStepAt = 0;
        ShowSolver();
    }

    private void OnUndoBackClick()
    {
        if (Solver?.MovesBackToWinnable is not { } moves) return;
        Audio.PlayButton(true);
        _undoBack = moves;
        SolverNote.Hide();
    }

    private void UpdateSolver()
    {
        if (Solver is not { } solver) return;
        var input = Engine.Input;
        if (!IsVisible)
        {
            StopSolving();
            _undoBack = 0;
            return;
        }
        if (_solving) PlaySolution(solver, input);
        else if (_pressStopped && !input.PointerHeld && !input.WasPointerPressed) _pressStopped = false;
        if (_undoBack > 0 && solver.IsAtRest)
        {
            _undoBack--;
            UndoButton.Button!.PerformClick();
        }
    }

    private void PlaySolution(ILiveSolver solver, InputState input)
    {
        bool started = _startedThisFrame;
        _startedThisFrame = false;
        if (!started && (input.AnyKeyPressed || input.WasPointerPressed))
        {
            // The press only stops the play; it does nothing else.
            _pressStopped = input.WasPointerPressed;
            input.ConsumeKeys();
            StopSolving();
            return;
        }
        if (PlayTable.IsShowingWin)
        {
            StopSolving();
            return;
        }
        // A line may end where the table offers to finish by itself.
        if (IsAutoFinishOffered)
        {
            RunAutoWin();
            return;
        }
        switch (solver.State)
        {
            case LiveState.Winnable when Engine.Time >= _nextStepAt && solver.PlayNextStep():
                _nextStepAt = Engine.Time + SolvePace;
                break;
            case LiveState.Lost or LiveState.Unknown:
                _solving = false;
                _noLine = solver.State == LiveState.Unknown;
                ShowSolver();
                break;
        }
    }

    private void StopSolving()
    {
        if (!_solving) return;
        _solving = false;
        ShowSolver();
    }

    /// <summary>The note says what the solver knows, when there is something to say.</summary>
    private void ShowSolver()
    {
        if (Solver is not { } solver || _undoBack > 0)
        {
            SolverNote.Hide();
            return;
        }
        if (solver.State != LiveState.Unknown) _noLine = false;
        switch (solver.State)
        {
            case LiveState.Lost:
                string line = solver.IsLookingBack ? SolverNote.LookingBackLine
                    : solver.MovesBackToWinnable == null ? SolverNote.NoWayBackLine : "";
                SolverNote.Show(SolverNote.LostCaption, line, solver.MovesBackToWinnable);
                break;
            case LiveState.Thinking when _solving:
                SolverNote.Show(SolverNote.ThinkingCaption, "", null);
                break;
            case LiveState.Unknown when _solving || _noLine:
                SolverNote.Show(SolverNote.NoLineCaption, "", null);
                break;
            default:
                SolverNote.Hide();
                break;
        }
    }
}
