namespace Gridfinder.Engine.Tweening;

/// <summary>Attaches tweens to an engine loop: one runner, stepped in the tween phase.</summary>
/// <remarks>The loop installs it when it is made; a second call returns the same runner.</remarks>
internal static class TweenModule
{
    public static TweenRunner Install(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return loop.GetOrAddService(static l =>
        {
            var runner = new TweenRunner();
            l.AddSystem(EnginePhase.Tweens, runner);
            return runner;
        });
    }
}
