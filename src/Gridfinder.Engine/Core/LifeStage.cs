namespace Gridfinder.Engine.Core;

/// <summary>Where a component is in its life. Transitions are made only in <see cref="Lifecycle"/>.</summary>
internal enum LifeStage
{
    Created,
    Awakening,
    Awake,
    Destroying,
    Destroyed,
}
