using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>Spider's play-screen widgets beyond the shared ones: the pause button and popup, the lose popup's home button and the rating panel.</summary>
public sealed record SpiderPlayScreenView(
    PlayScreenView Common,
    Node Pause,
    Node PausePopUp,
    Node PauseClose,
    Node PauseRetry,
    Node PauseHome,
    Node LoseHome,
    RateView Rate);

/// <summary>The rating panel's widgets.</summary>
public sealed record RateView(Node Panel, Node RateNow, Node Later, Node Never);
