using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The result popup's widgets as the scene lays them out.</summary>
public sealed record PopupView(
    Node Panel,
    Node Frame,
    Node Stars,
    Node[] Star,
    Node TopScore,
    Label[] Top,
    Label YourScore,
    Label Level,
    Node Retry,
    Node Next);
