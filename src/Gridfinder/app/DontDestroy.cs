using Gridfinder.Engine.Core;

namespace Gridfinder.App;

/// <summary>Keeps its object across scene loads until the next reload.</summary>
public sealed class DontDestroy : MonoBehaviour
{
    protected override void Awake() => PersistentObjects.KeepAlive(gameObject);
}
