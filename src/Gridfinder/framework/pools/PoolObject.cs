using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>Marks a member of an <see cref="ObjectPool"/> and knows whether it is free.</summary>
public sealed class PoolObject : MonoBehaviour
{
    public bool isInPool;
    public ObjectPool? pool;
    public CanvasGroup? canvasGroup;
}
