namespace Gridfinder.Engine.Core;

/// <summary>Resumes after this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool KeepWaiting(CoroutineClock clock) => false;
}
