namespace Gridfinder.Engine.Core;

/// <summary>A behaviour's enabled flag and whether its OnEnable is in effect, as one value. Changed only in <see cref="Lifecycle"/>.</summary>
internal enum EnableState
{
    /// <summary><c>enabled</c> is false.</summary>
    Off,

    /// <summary><c>enabled</c> is true but OnEnable is not in effect: the object is inactive, or the behaviour is not awake yet.</summary>
    Waiting,

    /// <summary>OnEnable has run (it runs in this state) and OnDisable has not.</summary>
    On,
}
