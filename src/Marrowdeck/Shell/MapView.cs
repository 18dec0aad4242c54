using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The level map's widgets as the scene lays them out.</summary>
public sealed record MapView(Node Panel, MapBoxController MapBox1, MapBoxController MapBox2, Node[] MiniMap, Node Back, Node Previous, Node NextPage);
