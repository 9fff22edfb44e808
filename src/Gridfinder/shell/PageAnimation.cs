using Gridfinder.Engine.Core;

namespace Gridfinder.Shell;

/// <summary>Base of the in- and out-animations of pages and popups.</summary>
public abstract class PageAnimation : MonoBehaviour
{
    public abstract void InAnimation(Action? onComplete, float delay);

    public abstract void OutAnimation(Action? onComplete, float delay);
}
