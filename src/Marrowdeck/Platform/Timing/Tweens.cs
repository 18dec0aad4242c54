using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// The tweening facility of a scene: moves, horizontal scales, values, panel fades and delayed calls,
/// all on game time. Completions run in creation order within a frame; they may start new tweens
/// (which begin moving on the next frame) or cancel everything.
/// </summary>
public sealed class Tweens
{
    private List<Tween> _active = [];
    private int _generation;

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _active) if (t.Running) n++;
            return n;
        }
    }

    public Tween Move(Node node, Vector3 to, float duration, Ease ease = Ease.Linear) =>
        Add(new MoveTween(node, to, duration)).SetEase(ease);

    public Tween ScaleX(Node node, float to, float duration, Ease ease = Ease.Linear) =>
        Add(new ScaleXTween(node, to, duration)).SetEase(ease);

    public Tween Value(float from, float to, float duration, Action<float> step, Ease ease = Ease.Linear) =>
        Add(new ValueTween(from, to, duration, step)).SetEase(ease);

    public Tween Fade(Panel panel, float to, float duration, Ease ease = Ease.Linear) =>
        Add(new FadeTween(panel, to, duration)).SetEase(ease);

    public Tween DelayedCall(float delay, Action call) =>
        Add(new ValueTween(0, 0, 0, static _ => { })).SetDelay(delay).OnComplete(call);

    public bool IsTweening(Node node)
    {
        foreach (var t in _active) if (t.Running && t.Target == node) return true;
        return false;
    }

    /// <summary>Stops every running tween and delayed call; no completion runs.</summary>
    public void CancelAll()
    {
        foreach (var t in _active) t.Cancel();
        _active = [];
        _generation++;
    }

    /// <summary>Stops the tweens that animate <paramref name="node"/>; no completion runs.</summary>
    public void Cancel(Node node)
    {
        foreach (var t in _active) if (t.Target == node) t.Cancel();
    }

    /// <summary>
    /// Runs every tween to its end at once, completions included, then those the completions start, for at
    /// most <paramref name="rounds"/> rounds (a tween that starts itself again would never run out).
    /// </summary>
    public void FinishAll(int rounds = 64)
    {
        for (int r = 0; r < rounds && Count > 0; r++) Update(1e9);
    }

    /// <summary>Back to the state of a new facility.</summary>
    public void Reset() => CancelAll();

    internal void Update(double dt)
    {
        if (dt <= 0 || _active.Count == 0) return;
        int generation = _generation;
        var list = _active;
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var t = list[i];
            if (!t.Step(dt)) continue;
            t.RunCompletion();
            if (generation != _generation) return;
        }
        list.RemoveAll(static t => !t.Running);
    }

    private Tween Add(Tween t)
    {
        _active.Add(t);
        return t;
    }

    private sealed class MoveTween(Node node, Vector3 to, float duration) : Tween(duration)
    {
        private Vector3 _from;
        public override Node? Target => node;
        protected override void Begin() => _from = node.LocalPosition;
        protected override void Apply(float p) => node.LocalPosition = p >= 1f ? to : Vector3.Lerp(_from, to, p);
    }

    private sealed class ScaleXTween(Node node, float to, float duration) : Tween(duration)
    {
        private float _from;
        public override Node? Target => node;
        protected override void Begin() => _from = node.LocalScale.X;
        protected override void Apply(float p)
        {
            var s = node.LocalScale;
            node.LocalScale = s with { X = p >= 1f ? to : _from + (to - _from) * p };
        }
    }

    private sealed class ValueTween(float from, float to, float duration, Action<float> step) : Tween(duration)
    {
        protected override void Apply(float p) => step(p >= 1f ? to : from + (to - from) * p);
    }

    private sealed class FadeTween(Panel panel, float to, float duration) : Tween(duration)
    {
        private float _from;
        public override Node? Target => panel.Node;
        protected override void Begin() => _from = panel.Opacity;
        protected override void Apply(float p) => panel.Opacity = p >= 1f ? to : _from + (to - _from) * p;
    }
}
