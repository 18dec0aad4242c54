using Marrowdeck.Platform;

namespace Marrowdeck.App;

/// <summary>Every scene of the app by name, with the builder that assembles it in its start-up order.</summary>
public static class SceneCatalog
{
    public static void RegisterAll()
    {
    }
}
