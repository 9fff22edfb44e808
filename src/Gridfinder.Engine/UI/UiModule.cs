using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

/// <summary>Attaches the interface (canvas fitting, pointer events, layout, drawing) to an engine loop.</summary>
/// <remarks>Hosts need not call it: the first enabled canvas, camera or layout controller of a loop installs it.</remarks>
public static class UiModule
{
    /// <summary>Adds the interface systems to <paramref name="loop"/>; a second call does nothing.</summary>
    public static void Install(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.GetOrAddService(static l =>
        {
            var ui = new UiSystem(l);
            l.AddSystem(EnginePhase.PointerEvents, ui.PointerPhase);
            l.AddSystem(EnginePhase.Layout, ui.LayoutPhase);
            l.AddSystem(EnginePhase.Render, ui.RenderPhase);
            return ui;
        });
    }
}
