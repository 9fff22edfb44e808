using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Scenes;

/// <summary>Loads and unloads named scenes. Loads run at the start of the next frame; await the operation to know when.</summary>
public static class SceneManager
{
    private static SceneSystem System => EngineLoop.Current?.Scenes ?? throw new InvalidOperationException("No engine is running");

    public static SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => System.RequestLoad(name, mode);

    public static SceneOperation UnloadSceneAsync(string name) => System.RequestUnload(name);

    public static SceneOperation UnloadSceneAsync(Scene scene) => System.RequestUnload(scene.name);

    /// <summary>Loads at once; for start-up code that must have the scene before the first frame.</summary>
    public static Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => System.LoadNow(name, mode);

    public static Scene GetActiveScene() => System.Active;

    public static bool SetActiveScene(Scene scene) => System.SetActive(scene);

    public static Scene? GetSceneByName(string name) => System.GetByName(name);

    public static int sceneCount => System.SceneCount;

    public static Scene GetSceneAt(int index) => System.GetSceneAt(index);

    public static void MoveGameObjectToScene(GameObject go, Scene scene) => System.MoveToScene(go, scene);

    public static event Action<Scene, LoadSceneMode> sceneLoaded
    {
        add => System.Loaded += value;
        remove => System.Loaded -= value;
    }

    public static event Action<Scene> sceneUnloaded
    {
        add => System.Unloaded += value;
        remove => System.Unloaded -= value;
    }

    public static event Action<Scene, Scene> activeSceneChanged
    {
        add => System.ActiveChanged += value;
        remove => System.ActiveChanged -= value;
    }
}
