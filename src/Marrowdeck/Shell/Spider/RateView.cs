using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Spider;

/// <summary>The rating panel's widgets.</summary>
public sealed record RateView(Node Panel, Node RateNow, Node Later, Node Never);
