using Marrowdeck.Platform;
using Marrowdeck.Solving;

namespace Marrowdeck.Play;

/// <summary>
/// Watches a table and searches every position it comes to rest in, off the frame: a winning line from here
/// for the hint and for playing the game out, or the proof that the position is lost, and then how far back
/// the last winnable position lies. A search of a position the table has left is cancelled and its answer
/// dropped; positions already answered are not searched again.
/// </summary>
public sealed class LiveSolver<TPosition, TStep> : ILiveSolver, IFrameUpdate
{
    private readonly ILiveGame<TPosition, TStep> _game;
    private readonly Func<TPosition, SolveBudget, CancellationToken, SolveOutcome<TStep>> _solve;
    private readonly SolveBudget _budget;
    private readonly TimeSpan _time;

    // What is known of the position at each undo depth of the game now on the table.
    private readonly List<Seen?> _history = [];
    private IReadOnlyList<TStep> _line = [];
    private CancellationTokenSource? _search;
    private long _version = long.MinValue;
    private int _depth;
    private int _generation = int.MinValue;
    private int _searches;
    private bool _continuesLine;

    public LiveSolver(ILiveGame<TPosition, TStep> game, Func<TPosition, SolveBudget, CancellationToken, SolveOutcome<TStep>> solve,
        SolveBudget budget, TimeSpan time)
    {
        _game = game;
        _solve = solve;
        _budget = budget;
        _time = time;
    }

    public LiveState State { get; private set; }
    public bool IsAtRest => _game.IsAtRest;
    public int? MovesBackToWinnable { get; private set; }
    public bool IsLookingBack { get; private set; }
    public event Action? Changed;

    /// <summary>The next step of the winning line from the position on the table, when one is known.</summary>
    public TStep? NextStep => State == LiveState.Winnable && _line.Count > 0 ? _line[0] : default;

    public bool HasNextStep => State == LiveState.Winnable && _line.Count > 0;

    public void Update(float deltaTime)
    {
        if (!_game.IsAtRest || _game.Version == _version) return;
        _version = _game.Version;
        Look();
    }

    public bool PlayNextStep()
    {
        if (!HasNextStep || !_game.IsAtRest) return false;
        var rest = _line.Skip(1).ToList();
        if (!_game.Play(_line[0]))
        {
            // The board went its own way from the line (it refused the step): the position is searched again.
            _history[_depth] = null;
            _version = long.MinValue;
            return false;
        }
        // The line goes on from the position the step leads to; no search is needed there.
        _line = rest;
        _continuesLine = true;
        return true;
    }

    private void Look()
    {
        _search?.Cancel();
        _search = null;
        if (_game.Generation != _generation)
        {
            _generation = _game.Generation;
            _history.Clear();
            _line = [];
            _continuesLine = false;
        }
        _depth = _game.UndoDepth;
        // What lay beyond this depth belonged to moves now undone or replaced.
        if (_history.Count > _depth + 1) _history.RemoveRange(_depth + 1, _history.Count - _depth - 1);
        while (_history.Count <= _depth) _history.Add(null);
        MovesBackToWinnable = null;
        IsLookingBack = false;
        if (_continuesLine && _line.Count > 0)
        {
            _continuesLine = false;
            _history[_depth] = new Seen(_game.Snapshot(), Verdict.Won, _line);
            Show(LiveState.Winnable);
            return;
        }
        _continuesLine = false;
        var seen = _history[_depth];
        if (seen?.Verdict is Verdict.Won or Verdict.Lost)
        {
            Answered(seen);
            return;
        }
        seen = new Seen(_game.Snapshot(), Verdict.Unknown, []);
        _history[_depth] = seen;
        Show(LiveState.Thinking);
        Search(seen, _depth, Answered);
    }

    private void Search(Seen seen, int depth, Action<Seen> done)
    {
        var search = new CancellationTokenSource();
        _search = search;
        int number = ++_searches;
        var position = seen.Position;
        var (solve, budget, time) = (_solve, _budget, _time);
        Engine.Work.Run(token =>
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
            limit.CancelAfter(time);
            return solve(position, budget, limit.Token);
        }, outcome =>
        {
            // An answer for a position the table has since left, or for a game since replaced, is dropped.
            if (number != _searches || depth >= _history.Count || _history[depth] != seen) return;
            seen.Verdict = outcome.Verdict;
            seen.Line = outcome.Moves;
            done(seen);
        }, search.Token);
    }

    private void Answered(Seen seen)
    {
        switch (seen.Verdict)
        {
            case Verdict.Won:
                _line = seen.Line;
                Show(LiveState.Winnable);
                break;
            case Verdict.Lost:
                _line = [];
                Show(LiveState.Lost);
                LookBack(_depth - 1);
                break;
            default:
                _line = [];
                Show(LiveState.Unknown);
                break;
        }
    }

    /// <summary>Searches the earlier positions, newest first, until one is winnable or none is left.</summary>
    private void LookBack(int depth)
    {
        while (depth >= 0 && _history[depth] is { Verdict: Verdict.Lost }) depth--;
        if (depth < 0 || _history[depth] is not { } seen)
        {
            IsLookingBack = false;
            Changed?.Invoke();
            return;
        }
        if (seen.Verdict == Verdict.Won)
        {
            IsLookingBack = false;
            MovesBackToWinnable = _depth - depth;
            Changed?.Invoke();
            return;
        }
        IsLookingBack = true;
        Changed?.Invoke();
        Search(seen, depth, answered =>
        {
            if (answered.Verdict == Verdict.Won)
            {
                IsLookingBack = false;
                MovesBackToWinnable = _depth - depth;
                Changed?.Invoke();
            }
            else if (answered.Verdict == Verdict.Lost) LookBack(depth - 1);
            else
            {
                // Undecided within the time: the search back stops here rather than promise a way it has not found.
                IsLookingBack = false;
                Changed?.Invoke();
            }
        });
    }

    private void Show(LiveState state)
    {
        State = state;
        Changed?.Invoke();
    }

    private sealed class Seen(TPosition position, Verdict verdict, IReadOnlyList<TStep> line)
    {
        public TPosition Position { get; } = position;
        public Verdict Verdict { get; set; } = verdict;
        public IReadOnlyList<TStep> Line { get; set; } = line;
    }
}
