using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

/// <summary>What a walk down the interface tree carries from a node to its children.</summary>
internal struct UiWalk
{
    /// <summary>Canvas-group alpha.</summary>
    public float Alpha;

    /// <summary>Whether a canvas group above turns pointer hits off.</summary>
    public bool Blocked;

    /// <summary>The intersection of the masks above, in world space (y up); only when <see cref="HasClip"/>.</summary>
    public Rect Clip;

    public bool HasClip;

    /// <summary>The nearest enabled canvas at or above the node.</summary>
    public Canvas Canvas;
}
