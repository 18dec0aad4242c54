using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Solving;

namespace Marrowdeck.Shell;

/// <summary>
/// A few deals of one game and setting that a solver has proven winnable, kept in the store under a key of
/// their own (one line per deal: the number and the winning steps), so a new game never waits for a search.
/// Stored deals are checked when the pool opens: one that does not read or whose steps do not win is dropped
/// (the stored text is kept aside and the drop reported once). Candidates are searched one at a time off the
/// frame, each within <see cref="SearchTime"/> and the memory cap; a won one joins the pool, any other answer
/// moves on to the next random number, until the pool is full again.
/// </summary>
public sealed class ProvenDealPool : IProvenDeals
{
    public const int Size = 3;
    public const string KeyPrefix = "PROVEN_DEALS_";
    public static readonly TimeSpan SearchTime = TimeSpan.FromSeconds(10);

    private readonly IDealSolver _search;
    private readonly IDealSolver _check;
    private readonly List<ProvenDeal> _deals = [];
    private bool _searching;

    /// <param name="search">The solver the searches run on, one at a time off the frame.</param>
    /// <param name="check">The solver that checks stored deals on the frame, kept apart from the searching one.</param>
    public ProvenDealPool(IDealSolver search, IDealSolver check)
    {
        _search = search;
        _check = check;
        Key = KeyFor(search.Game, search.Setting);
        Load();
    }

    /// <summary>"PROVEN_DEALS_freecell", "PROVEN_DEALS_classic_draw3" …</summary>
    public static string KeyFor(string game, string setting) =>
        setting.Length == 0 ? KeyPrefix + game : $"{KeyPrefix}{game}_{setting}";

    public string Key { get; }

    public int Count => _deals.Count;

    public int Tried { get; private set; }

    /// <summary>The proven deals in the order they will be taken.</summary>
    public IEnumerable<int> Numbers => _deals.Select(d => d.Number);

    public bool TryTake(out int number)
    {
        number = 0;
        if (_deals.Count == 0) return false;
        number = _deals[0].Number;
        _deals.RemoveAt(0);
        Save();
        Fill();
        return true;
    }

    /// <summary>Starts the search for the next deal unless one is running or the pool is full.</summary>
    public void Fill()
    {
        if (_searching || _deals.Count >= Size) return;
        _searching = true;
        // The candidate is drawn here, on the frame, so a seeded run tries the same numbers.
        int number = DealNumbers.Random();
        Tried++;
        var solver = _search;
        Engine.Work.Run(token => Search(solver, number, token), Searched);
    }

    private static ProvenDeal? Search(IDealSolver solver, int number, CancellationToken cancel)
    {
        using var time = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        time.CancelAfter(SearchTime);
        try
        {
            var answer = solver.Solve(number, new SolveBudget(long.MaxValue, SolveBudget.MemoryCap), time.Token);
            if (answer.Verdict != Verdict.Won || !ProvenDeal.IsStorable(answer.Steps)) return null;
            // Only steps that win through the game's own rules are kept.
            return solver.Replays(number, answer.Steps) ? new ProvenDeal(number, answer.Steps) : null;
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return null;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // A search that fails is one more candidate that was not proven; the next one is tried.
            Log.Warn($"The search of deal {number} failed: {e.Message}");
            return null;
        }
    }

    private void Searched(ProvenDeal? deal)
    {
        _searching = false;
        if (deal != null)
        {
            _deals.Add(deal);
            Tried = 0;
            Save();
        }
        Fill();
    }

    private void Load()
    {
        var store = Engine.Store;
        string text = store.GetString(Key);
        int dropped = 0;
        foreach (string line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (ProvenDeal.TryParse(line, out var deal) && Replays(deal!)) _deals.Add(deal!);
            else dropped++;
        }
        if (dropped == 0 && (text.Length > 0 || store.HasKey(Key))) return;
        if (dropped > 0)
        {
            string aside = UnreadableKey.Free(store, Key);
            store.SetString(aside, text);
            Log.Warn($"{dropped} of the proven deals under {Key} could not be checked; the text was kept under {aside} and new deals are being found.");
        }
        Save();
    }

    private bool Replays(ProvenDeal deal)
    {
        try
        {
            return _check.Replays(deal.Number, deal.Steps);
        }
        catch (Exception e)
        {
            Log.Warn($"Checking proven deal {deal.Number} failed: {e.Message}");
            return false;
        }
    }

    private void Save() => Engine.Store.SetString(Key, string.Join('\n', _deals));
}
