using System.Runtime.CompilerServices;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

/// <summary>Attaches the interface (canvas fitting, pointer events, layout, drawing) to every engine loop.</summary>
public static class UiModule
{
    [ModuleInitializer]
    internal static void Initialize() => EngineLoop.Created += static loop => Install(loop);

    /// <summary>Adds the interface systems to <paramref name="loop"/>; a second call does nothing.</summary>
    public static void Install(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (loop.GetService<UiSystem>() is not null)
        {
            return;
        }
        var ui = loop.GetOrAddService(static l => new UiSystem(l));
        loop.AddSystem(EnginePhase.PointerEvents, ui.PointerPhase);
        loop.AddSystem(EnginePhase.Layout, ui.LayoutPhase);
        loop.AddSystem(EnginePhase.Render, ui.RenderPhase);
    }
}
