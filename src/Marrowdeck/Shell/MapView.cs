using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The level map's widgets as the scene lays them out.</summary>
public sealed record MapView(Node Panel, MapPage MapBox1, MapPage MapBox2, Node[] MiniMap, Node Back, Node Previous, Node NextPage);
