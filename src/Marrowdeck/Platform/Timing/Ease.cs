namespace Marrowdeck.Platform;

/// <summary>Easing curves of the tweening facility.</summary>
public enum Ease
{
    Linear,
    InCubic,
    InOutQuad,
    OutQuad,
    OutCubic,
}

public static class Easing
{
    /// <summary>Maps linear progress t in [0, 1] to eased progress; 0 and 1 are fixed points.</summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.InCubic => t * t * t,
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.OutCubic => 1f - (1f - t) * (1f - t) * (1f - t),
        _ => t,
    };
}
