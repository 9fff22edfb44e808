/*
 * Fires an action through the tween clock: Goto waits out the delay, then calls Apply, which
 * invokes it.
 */
namespace Gridfinder.Engine.Tweening;

/// <summary>A call made after a delay.</summary>
public sealed class DelayedCall : Tween
{
    private readonly Action _action;

    internal DelayedCall(float seconds, Action action)
    {
        _action = action ?? throw new ArgumentNullException(nameof(action));
        _delay = Math.Max(0f, seconds);
    }

    /// <summary>
    /// With zero length, a single loop completes in the same Goto step that runs the action.
    /// </summary>
    public override float duration => 0f;

    private protected override void Apply(float progress, int loop) => _action();
}
