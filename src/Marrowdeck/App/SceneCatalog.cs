using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>Every scene of the app by name, with the builder that assembles it in its start-up order.</summary>
public static class SceneCatalog
{
    /// <summary>The scene the app opens with.</summary>
    public const string Opening = ConsentScene.Name;

    /// <summary>Opens deal <paramref name="number"/> in the game scene just loaded (once its loading panel is done).</summary>
    public static void OpenDeal(int number) => Engine.Scene.Get<ScreenManagerBase>().PlayDeal(number);

    public static void RegisterAll()
    {
        Engine.RegisterScene(ConsentScene.Name, ConsentScene.Build);
        Engine.RegisterScene(HubScene.ConsentTarget, HubScene.Build);
        Engine.RegisterScene(HubScene.Name, HubScene.Build);
        Engine.RegisterScene(ClassicSolitaireScene.Name, ClassicSolitaireScene.Build);
        Engine.RegisterScene(SpiderSolitaireScene.Name, new SpiderSolitaireScene().Build);
        Engine.RegisterScene(FreecellSolitaireScene.Name, FreecellSolitaireScene.Build);
    }
}
