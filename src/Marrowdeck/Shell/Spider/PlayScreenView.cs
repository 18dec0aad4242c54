using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Spider;

/// <summary>Spider's play-screen widgets beyond the shared ones: the pause button and popup, the lose popup's home button and the rating panel.</summary>
public sealed record PlayScreenView(
    Shell.PlayScreenView Common,
    Node Pause,
    Node PausePopUp,
    Node PauseClose,
    Node PauseRetry,
    Node PauseHome,
    Node LoseHome,
    RateView Rate);
