namespace Corvel;

/// <summary>How a screen appears or goes away.</summary>
public sealed class TransitionInfo
{
    public bool animate;
    public TransitionAnimationType animationType;
    public float animationDuration = 0.35f;
    public UIAnimationStyle animationStyle = UIAnimationStyle.EaseOut;
    public UICurve? animationCurve;

    /// <summary>Raised at every show or hide that uses this transition.</summary>
    public Action? onTransition;
}
