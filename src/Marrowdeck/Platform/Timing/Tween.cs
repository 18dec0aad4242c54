namespace Marrowdeck.Platform;

/// <summary>
/// One running animation on game time. It starts after its delay, lands exactly on its end value
/// and then runs its completion, in the frame in which it ends.
/// </summary>
public abstract class Tween
{
    private Action? _complete;
    private double _elapsed;
    private bool _begun;

    protected Tween(float duration) => Duration = Math.Max(0f, duration);

    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>The node it animates, if any; cancelling a node's tweens uses it.</summary>
    public virtual Node? Target => null;

    public bool Finished { get; private set; }
    public bool Cancelled { get; private set; }
    public bool Running => !Finished && !Cancelled;

    public Tween OnComplete(Action complete)
    {
        _complete += complete;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float delay)
    {
        Delay = Math.Max(0f, delay);
        return this;
    }

    internal void Cancel() => Cancelled = true;

    /// <summary>Advances by dt; returns true when this step finished the tween.</summary>
    internal bool Step(double dt)
    {
        if (!Running) return false;
        _elapsed += dt;
        if (_elapsed + Tolerance < Delay) return false;
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        double run = _elapsed - Delay;
        if (run + Tolerance >= Duration)
        {
            Apply(1f);
            Finished = true;
            return true;
        }
        Apply(Easing.Apply(Ease, (float)(run / Duration)));
        return false;
    }

    internal void RunCompletion() => _complete?.Invoke();

    /// <summary>Captures the start value when the tween begins (after its delay).</summary>
    protected virtual void Begin() { }

    /// <summary>Sets the animated value for eased progress p; p = 1 is the exact end value.</summary>
    protected abstract void Apply(float p);

    // Frame times summed in floating point fall a hair short of round durations.
    private const double Tolerance = 1e-6;
}
