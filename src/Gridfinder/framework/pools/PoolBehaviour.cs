namespace Corvel;

/// <summary>How a free pool member is hidden.</summary>
public enum PoolBehaviour
{
    DeactivateObject = 0,
    HideByAlpha = 1,
}
