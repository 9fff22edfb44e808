namespace Gridfinder.Engine;

/// <summary>The places in a frame where engine systems (pointer events, tweens, layout, drawing, sound) run.</summary>
public enum EnginePhase
{
    /// <summary>After input is read and scene loads are done, before Update.</summary>
    PointerEvents,
    /// <summary>After coroutines, before main-thread continuations.</summary>
    Tweens,
    /// <summary>After LateUpdate.</summary>
    Layout,
    /// <summary>Fills the frame's draw list; the list is presented right after.</summary>
    Render,
    /// <summary>After the frame is shown.</summary>
    Audio,
}
