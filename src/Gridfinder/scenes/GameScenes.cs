using Gridfinder.App;
using Gridfinder.Engine.Scenes;

namespace Gridfinder.Scenes;

/// <summary>Registers every scene builder of the game with the scene registry; the host calls it once at start-up.</summary>
/// <remarks>Each screen adds its line here. Calling it again only replaces the builders with the same ones.</remarks>
public static class GameScenes
{
    public static void RegisterAll()
    {
        AccessibilitySettings.Install();
        LinkFallback.Install();
        SceneRegistry.Register("ApplicationLoader", ApplicationLoaderSplash.Build);
        SceneRegistry.Register("UIGallery", UIGallery.Build);
        SceneRegistry.Register(FrameworkDemo.Name, FrameworkDemo.Build);
        SceneRegistry.Register(FeelDemo.SceneName, FeelDemo.Build);
        SceneRegistry.Register(WordSearchDemo.SceneName, WordSearchDemo.Build);
        SceneRegistry.Register(HouseAdsDemo.SceneName, HouseAdsDemo.Build);
        SceneRegistry.Register(WordConnectScene.SceneName, WordConnectScene.Build);
        SceneRegistry.Register(WordBlocksScene.SceneName, WordBlocksScene.Build);
        // Last, so the real first scene replaces the splash-only one above.
        ShellScenes.Register();
    }
}
