namespace Gridfinder.Engine.Core;

/// <summary>Where a component is in its life. Transitions are made only in <see cref="Lifecycle"/>, which asserts each one.</summary>
/// <remarks>
/// Created, Awakening, Awake, StartPending, Starting, Started: a behaviour is scheduled for Start when first enabled,
/// and returns to Awake if it is disabled again before its Start runs. Any awoken stage goes through Destroying (its
/// OnDestroy) to Destroyed; a component never awoken goes to Destroyed directly. Other components stop at Awake.
/// </remarks>
internal enum LifeStage
{
    Created,
    Awakening,
    Awake,
    StartPending,
    Starting,
    Started,
    Destroying,
    Destroyed,
}
