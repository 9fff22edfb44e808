using Gridfinder.Engine.Core;

namespace Gridfinder.Shell;

/// <summary>Base of the in- and out-animations of pages and popups; the base itself does nothing.</summary>
/// <remarks>The in-animation plays whenever the component is enabled, so a kept scene shown again animates again.</remarks>
public class PageAnimation : MonoBehaviour
{
    protected override void OnEnable() => InAnimation();

    public virtual void InAnimation()
    {
    }

    /// <summary>Lets the page take input before its entrance has finished playing.</summary>
    public virtual void TakeInputNow()
    {
    }

    /// <summary>The navigator calls this with no callback and no delay as it leaves the page or closes the popup.</summary>
    public virtual void OutAnimation(Action? onComplete, float delay)
    {
    }
}
