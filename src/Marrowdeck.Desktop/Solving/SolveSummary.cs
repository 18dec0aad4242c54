using System.Globalization;
using Marrowdeck.Solving;

namespace Marrowdeck.Desktop.Solving;

/// <summary>What a run over many deals came to: the verdicts counted, the times' median, 95th percentile and longest, and the peak memory.</summary>
public sealed class SolveSummary
{
    private readonly List<double> _milliseconds = [];

    public int Won { get; private set; }
    public int Lost { get; private set; }
    public int Unknown { get; private set; }
    public long PeakBytes { get; private set; }

    public void Add(Verdict verdict, double milliseconds, long peakBytes)
    {
        if (verdict == Verdict.Won) Won++;
        else if (verdict == Verdict.Lost) Lost++;
        else Unknown++;
        _milliseconds.Add(milliseconds);
        PeakBytes = Math.Max(PeakBytes, peakBytes);
    }

    /// <summary>The time at or below which <paramref name="share"/> of the deals took (nearest rank).</summary>
    public double Percentile(double share)
    {
        if (_milliseconds.Count == 0) return 0;
        var sorted = _milliseconds.Order().ToList();
        int rank = (int)Math.Ceiling(share * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    public double Longest => _milliseconds.Count == 0 ? 0 : _milliseconds.Max();

    public double Total => _milliseconds.Sum();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{_milliseconds.Count} deals: {Won} won, {Lost} lost, {Unknown} unknown; time median {Percentile(0.5):0.#} ms, "
        + $"95th percentile {Percentile(0.95):0.#} ms, longest {Longest:0.#} ms, total {Total / 1000:0.##} s; peak memory {PeakBytes / 1048576.0:0.#} MB");
}
