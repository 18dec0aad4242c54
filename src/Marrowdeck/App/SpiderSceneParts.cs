using Marrowdeck.Shell.Spider;
using Marrowdeck.Spider;

namespace Marrowdeck.App;

/// <summary>The Spider scene's scene manager (and through it every panel) and its table (and through it the board model).</summary>
public sealed record SpiderSceneParts(ScreenManager Manager, TableView Table);
