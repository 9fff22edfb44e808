/*
 * Begin fixes a deadline on the scaled clock, which KeepWaiting then polls.
 */
namespace Gridfinder.Engine.Core;

/// <summary>Waits for an amount of scaled time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private double _until;
    public float seconds { get; } = seconds;
    internal override void Begin(CoroutineClock clock) => _until = clock.Time + seconds;
    /// <summary>
    /// The tolerance absorbs rounding in summed frame times.
    /// </summary>
    internal override bool KeepWaiting(CoroutineClock clock) => clock.Time < _until - 1e-9;
}
