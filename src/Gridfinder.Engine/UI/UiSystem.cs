/*
 * Ties one engine loop to its canvases, cameras, pointer events, layout and drawing. Three phases,
 * each a small adapter around a private method here, let outside code run the stages as frame
 * systems. The pointer and layout stages both fit the active canvases to the window first; the
 * render stage takes its clear colour from the main camera, then passes the loop's draw list to
 * the renderer. Canvases and cameras enter two lists through Register, which ignores one already
 * listed, and leave through Unregister.
 */
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Engine.UI;

/// <summary>The interface of one engine loop: its canvases, cameras, layout controllers, pointer events and drawing.</summary>
internal sealed class UiSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Camera> _cameras = new();
    private int _registrations;

    public UiSystem(EngineLoop loop)
    {
        Loop = loop;
        Events = new EventSystem(this);
        Layout = new LayoutSystem();
        Renderer = new UiRenderer();
        PointerPhase = new Phase(this, static ui => ui.RunPointer());
        LayoutPhase = new Phase(this, static ui => ui.RunLayout());
        RenderPhase = new Phase(this, static ui => ui.RunRender());
    }

    public static UiSystem? Current => EngineLoop.Current?.GetService<UiSystem>();

    public EngineLoop Loop { get; }
    public EventSystem Events { get; }
    public LayoutSystem Layout { get; }
    public UiRenderer Renderer { get; }
    public IFrameSystem PointerPhase { get; }
    public IFrameSystem LayoutPhase { get; }
    public IFrameSystem RenderPhase { get; }

    public List<Canvas> Canvases => _canvases;

    public int ScreenWidth => Loop.Backend.Width;
    public int ScreenHeight => Loop.Backend.Height;

    public void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            // Numbers only grow and are not list positions: register A (1) and B (2), remove A and
            // add it again, and A now has 3.
            canvas._registration = ++_registrations;
            _canvases.Add(canvas);
        }
    }

    public void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    public void Register(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    public void Unregister(Camera camera) => _cameras.Remove(camera);

    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in _cameras)
            {
                if (c.CompareTag("MainCamera"))
                {
                    return c;
                }
                // Without a tagged camera the earliest registered one stands in; with no cameras
                // the result is null.
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Sizes every root canvas to the window, so a resize lays everything out again.</summary>
    public void FitCanvases()
    {
        var w = ScreenWidth;
        var h = ScreenHeight;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.isActiveAndEnabled)
            {
                c.FitToScreen(w, h);
            }
        }
    }

    private void RunPointer()
    {
        FitCanvases();
        Events.Process();
    }

    private void RunLayout()
    {
        // Fitted again here so that a canvas registered or enabled since the last fit has its size
        // before layout reads it.
        FitCanvases();
        Layout.Run(this);
    }

    private void RunRender()
    {
        var camera = MainCamera;
        // With no camera registered, the draw list keeps the clear colour it already had.
        if (camera is not null)
        {
            Loop.DrawList.ClearColor = camera.backgroundColor;
        }
        Renderer.Render(this, Loop.DrawList, ScreenHeight);
    }

    private sealed class Phase(UiSystem ui, Action<UiSystem> run) : IFrameSystem
    {
        public void Run(EngineLoop loop) => run(ui);
    }
}
