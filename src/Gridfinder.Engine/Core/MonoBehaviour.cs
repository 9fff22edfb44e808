namespace Gridfinder.Engine.Core;

/// <summary>The usual base of game scripts; a <see cref="Behaviour"/> by another name, as game code expects.</summary>
public abstract class MonoBehaviour : Behaviour;
