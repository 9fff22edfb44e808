using Gridfinder.Engine.Core;

namespace Gridfinder.Shell;

/// <summary>The controller of a page or popup scene: the first root object of the scene that carries one.</summary>
public class PageManager : MonoBehaviour
{
    [NonSerializedField] public SceneContext? context;

    /// <summary>The scene was navigated to with a context (never called with none).</summary>
    public virtual void OnNavigatedTo(SceneContext sceneContext) => context = sceneContext;

    /// <summary>The scene, shown as a popup, is being closed.</summary>
    public virtual void OnNavigatedFrom()
    {
    }
}
