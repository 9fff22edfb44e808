namespace Gridfinder.Engine.UI;

/// <summary>Attaches the interface (canvas fitting, pointer events, layout, drawing) to an engine loop.</summary>
/// <remarks>The loop installs it when it is made; a second call does nothing.</remarks>
internal static class UiModule
{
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
