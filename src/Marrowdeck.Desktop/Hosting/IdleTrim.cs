namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// When to hand the C heap's free pages back. Drawing (the GL driver's buffers, uploads) frees memory in
/// the middle of the heap, which stays resident until trimmed. Due on the first idle turn after drawing,
/// at most once per <paramref name="interval"/> seconds: a busy stretch pays nothing, an idle window once.
/// </summary>
public sealed class IdleTrim(double interval)
{
    private double _last = double.NegativeInfinity;
    private bool _drew;

    /// <summary>Called every turn with the host's clock in seconds and whether the turn drew.</summary>
    public bool Due(double now, bool drew)
    {
        if (drew)
        {
            _drew = true;
            return false;
        }
        if (!_drew || now - _last < interval) return false;
        _drew = false;
        _last = now;
        return true;
    }
}
