using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.InputSystem;
using Gridfinder.Engine.Platform;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.Storage;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine;

/// <summary>
/// One run of the engine: scenes, components, time, input and drawing over a platform backend.
/// </summary>
/// <remarks>
/// Frame order: input, scene loads, pointer events, Start and Update, coroutines, tweens, main-thread continuations,
/// LateUpdate, layout, render and present, end-of-frame routines, sound, end-of-frame destroys, preference autosave.
/// Only one loop is current at a time; the static facades (Time, Input, SceneManager, Prefs) read it.
/// </remarks>
public sealed class EngineLoop : IDisposable
{
    private readonly List<IFrameSystem>[] _systems;
    private readonly List<Behaviour> _startBatch = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroyBatch = new();
    private readonly List<(TaskCompletionSource Tcs, CancellationTokenRegistration Reg)> _nextFrame = new();
    private readonly List<(TaskCompletionSource Tcs, CancellationTokenRegistration Reg)> _nextFrameBatch = new();
    private readonly double _startTime;
    private Behaviour?[] _updaters = new Behaviour?[256];
    private int _updaterCount;
    private int _updaterHoles;
    private Behaviour?[] _lateUpdaters = new Behaviour?[64];
    private int _lateUpdaterCount;
    private int _lateUpdaterHoles;
    private FileLogSink? _fileLog;
    private SynchronizationContext? _previousContext;
    private bool _started;
    private bool _shutDown;

    public EngineLoop(IPlatformBackend backend, IClock clock, EngineOptions options)
    {
        Backend = backend ?? throw new ArgumentNullException(nameof(backend));
        Clock = clock ?? throw new ArgumentNullException(nameof(clock));
        Options = options ?? throw new ArgumentNullException(nameof(options));
        _systems = new List<IFrameSystem>[Enum.GetValues<EnginePhase>().Length];
        for (var i = 0; i < _systems.Length; i++)
        {
            _systems[i] = new List<IFrameSystem>();
        }
        _startTime = clock.Now;
        Coroutines = new CoroutineScheduler(() => new CoroutineClock(TimeState.Time, TimeState.UnscaledTime));
        Context = new MainThreadContext();
        Scenes = new SceneSystem();
        Prefs = new PrefsStore(options.DataDirectory);
        IsFocused = backend.IsFocused;
        Current = this;
        InstallModules();
        Created?.Invoke(this);
    }

    /// <summary>Attaches every engine module, each once and always in this order, before the first frame.</summary>
    /// <remarks>
    /// Sound first, so the device is fed (with silence if need be) from the first frame; then the interface (pointer
    /// events, layout, drawing); then tweens. Modules share no phase, so the order fixes only when each is made. The
    /// localizer is a service, not a module: it has no frame work and reads the player's saved language on first use.
    /// </remarks>
    private void InstallModules()
    {
        AudioModule.Install(this);
        UiModule.Install(this);
        TweenModule.Install(this);
    }

    /// <summary>The loop the static facades read; the last one constructed or started.</summary>
    public static EngineLoop? Current { get; private set; }

    /// <summary>Raised for every new loop once its modules are installed and it is current, so the game can apply its settings to each run.</summary>
    public static event Action<EngineLoop>? Created;

    public IPlatformBackend Backend { get; }
    public IClock Clock { get; }
    public EngineOptions Options { get; }
    public DrawList DrawList { get; } = new();
    public bool QuitRequested { get; set; }
    public bool IsPaused { get; private set; }
    public bool IsFocused { get; private set; }
    public int ScreenWidth => Backend.Width;
    public int ScreenHeight => Backend.Height;
    public PrefsStore Prefs { get; }

    internal SceneSystem Scenes { get; }

    /// <summary>Behaviours whose Start is due before their first Update; filled and emptied by <see cref="Lifecycle"/>.</summary>
    internal List<Behaviour> StartQueue { get; } = new();

    internal CoroutineScheduler Coroutines { get; }
    internal MainThreadContext Context { get; }

    /// <summary>
    /// This run's main-thread context. Work posted to it runs in this run's frames only, so callbacks that arrive after
    /// the run has ended (a slow network answer, say) are dropped instead of reaching another run.
    /// </summary>
    public SynchronizationContext MainContext => Context;
    internal TimeState TimeState { get; } = new();
    internal InputState InputState { get; } = new();

    /// <summary>The player's display choices, held per loop so that a new run (or test) starts from the defaults.</summary>
    internal bool ReducedMotion { get; set; }
    internal float TextSizeScale { get; set; } = 1f;

    /// <summary>Per-loop services of engine modules, keyed by type (the tween runner, the interface system, ...).</summary>
    private readonly Dictionary<Type, object> _services = new();

    public T GetOrAddService<T>(Func<EngineLoop, T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }
        var made = create(this);
        _services[typeof(T)] = made;
        return made;
    }

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddSystem(EnginePhase phase, IFrameSystem system) => _systems[(int)phase].Add(system);

    public void RemoveSystem(EnginePhase phase, IFrameSystem system) => _systems[(int)phase].Remove(system);

    /// <summary>Makes this loop current on the calling (main) thread and loads the start scene.</summary>
    public void Start()
    {
        if (_started)
        {
            return;
        }
        _started = true;
        MakeCurrent();
        if (Options.LogToFile)
        {
            try
            {
                _fileLog = new FileLogSink(Options.DataDirectory);
                Debug.AddSink(_fileLog);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"[EngineLoop] No log file in {Options.DataDirectory}: {e.Message}");
            }
        }
        TimeState.Advance(Clock.Now, _startTime);
        TimeState.FrameCount = 0;
        if (Options.StartScene is { } start)
        {
            Scenes.RequestLoad(start, LoadSceneMode.Single);
        }
    }

    /// <summary>
    /// Hands the loop to the calling thread, which steps it from now on and runs the work posted to it. The thread
    /// that stepped it before must have stopped doing so (joined, say), as nothing here is shared between threads.
    /// </summary>
    public void MoveToCurrentThread()
    {
        Context.AdoptCurrentThread();
        MakeCurrent();
    }

    private void MakeCurrent()
    {
        Current = this;
        if (SynchronizationContext.Current != Context)
        {
            _previousContext ??= SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(Context);
        }
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        if (!_started)
        {
            Start();
        }
        MakeCurrent();
        TimeState.Advance(Clock.Now, _startTime);

        InputState.Frame.ClearEdges();
        Backend.PollInput(InputState.Frame);
        InputState.Update(Backend.Height);
        CheckPauseAndFocus();

        Scenes.ProcessPending();
        RunSystems(EnginePhase.PointerEvents);
        Lifecycle.RunStarts(StartQueue, _startBatch);
        RunUpdates(_updaters, _updaterCount, "Update", static b => b.Update());
        Coroutines.Tick();
        RunSystems(EnginePhase.Tweens);
        CompleteNextFrameWaits();
        Context.Pump();
        RunUpdates(_lateUpdaters, _lateUpdaterCount, "LateUpdate", static b => b.LateUpdate());
        RunSystems(EnginePhase.Layout);

        DrawList.Clear();
        RunSystems(EnginePhase.Render);
        Backend.Present(DrawList);
        Coroutines.EndOfFrame();
        RunSystems(EnginePhase.Audio);

        RunDestroys();
        CompactUpdaters();
        Prefs.Tick(TimeState.Realtime);
    }

    private void RunSystems(EnginePhase phase)
    {
        var list = _systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Run(this);
            }
            catch (Exception e)
            {
                Debug.LogError($"[EngineLoop] {phase} system {list[i].GetType().Name} threw: {e}");
            }
        }
    }

    private void CheckPauseAndFocus()
    {
        if (Backend.IsMinimized != IsPaused)
        {
            SetPaused(Backend.IsMinimized);
        }
        if (Backend.IsFocused != IsFocused)
        {
            SetFocused(Backend.IsFocused);
        }
    }

    // Kept apart from the per-frame check so the closures are only made when something changes.
    private void SetPaused(bool paused)
    {
        IsPaused = paused;
        Broadcast("OnApplicationPause", b => b.OnApplicationPause(paused));
        if (paused)
        {
            Prefs.Save();
        }
    }

    private void SetFocused(bool focused)
    {
        IsFocused = focused;
        Broadcast("OnApplicationFocus", b => b.OnApplicationFocus(focused));
        Application.RaiseFocusChanged(focused);
    }

    /// <summary>Calls a callback on every enabled behaviour of every active object in every loaded scene.</summary>
    public void Broadcast(string what, Action<Behaviour> call)
    {
        var targets = new List<Behaviour>();
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootsSnapshot())
            {
                root.GetComponentsInChildren(false, targets);
            }
        }
        foreach (var b in targets)
        {
            if (b.isActiveAndEnabled)
            {
                Lifecycle.Invoke(b, what, call);
            }
        }
    }

    private static void RunUpdates(Behaviour?[] list, int count, string what, Action<Behaviour> call)
    {
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || b._stage != LifeStage.Started)
            {
                continue;
            }
            try
            {
                call(b);
            }
            catch (Exception e)
            {
                Lifecycle.ReportException(b, what, e);
            }
        }
    }

    internal void Register(Behaviour b)
    {
        if (b._updateSlot < 0 && Lifecycle.HasUpdate(b))
        {
            b._updateSlot = Append(ref _updaters, ref _updaterCount, b);
        }
        if (b._lateUpdateSlot < 0 && Lifecycle.HasLateUpdate(b))
        {
            b._lateUpdateSlot = Append(ref _lateUpdaters, ref _lateUpdaterCount, b);
        }
    }

    internal void Unregister(Behaviour b)
    {
        if (b._updateSlot >= 0)
        {
            _updaters[b._updateSlot] = null;
            b._updateSlot = -1;
            _updaterHoles++;
        }
        if (b._lateUpdateSlot >= 0)
        {
            _lateUpdaters[b._lateUpdateSlot] = null;
            b._lateUpdateSlot = -1;
            _lateUpdaterHoles++;
        }
    }

    private static int Append(ref Behaviour?[] list, ref int count, Behaviour b)
    {
        if (count == list.Length)
        {
            Array.Resize(ref list, list.Length * 2);
        }
        list[count] = b;
        return count++;
    }

    private void CompactUpdaters()
    {
        if (_updaterHoles > 16 && _updaterHoles * 4 > _updaterCount)
        {
            Compact(_updaters, ref _updaterCount, static (b, i) => b._updateSlot = i);
            _updaterHoles = 0;
        }
        if (_lateUpdaterHoles > 16 && _lateUpdaterHoles * 4 > _lateUpdaterCount)
        {
            Compact(_lateUpdaters, ref _lateUpdaterCount, static (b, i) => b._lateUpdateSlot = i);
            _lateUpdaterHoles = 0;
        }
    }

    private static void Compact(Behaviour?[] list, ref int count, Action<Behaviour, int> setSlot)
    {
        var w = 0;
        for (var r = 0; r < count; r++)
        {
            var b = list[r];
            if (b is null)
            {
                continue;
            }
            list[w] = b;
            setSlot(b, w);
            w++;
        }
        Array.Clear(list, w, count - w);
        count = w;
    }

    internal void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    private void RunDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            _destroyBatch.Clear();
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var obj in _destroyBatch)
            {
                EngineObject.DestroyImmediate(obj);
            }
        }
        _destroyBatch.Clear();
    }

    internal Task NextFrameTask(CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return Task.FromCanceled(token);
        }
        var tcs = new TaskCompletionSource();
        var reg = token.CanBeCanceled ? token.Register(static s => ((TaskCompletionSource)s!).TrySetCanceled(), tcs) : default;
        _nextFrame.Add((tcs, reg));
        return tcs.Task;
    }

    private void CompleteNextFrameWaits()
    {
        if (_nextFrame.Count == 0)
        {
            return;
        }
        _nextFrameBatch.Clear();
        _nextFrameBatch.AddRange(_nextFrame);
        _nextFrame.Clear();
        foreach (var (tcs, reg) in _nextFrameBatch)
        {
            reg.Dispose();
            tcs.TrySetResult();
        }
        _nextFrameBatch.Clear();
    }

    /// <summary>Ends the run: OnApplicationQuit, every object destroyed, preferences saved.</summary>
    public void Shutdown()
    {
        if (_shutDown)
        {
            return;
        }
        _shutDown = true;
        if (Current == this)
        {
            Broadcast("OnApplicationQuit", static b => b.OnApplicationQuit());
            Application.RaiseQuitting();
            Scenes.DestroyAll();
            Coroutines.Clear();
        }
        Prefs.Save();
        foreach (var (tcs, reg) in _nextFrame)
        {
            reg.Dispose();
            tcs.TrySetCanceled();
        }
        _nextFrame.Clear();
        if (_fileLog is not null)
        {
            Debug.RemoveSink(_fileLog);
            _fileLog.Dispose();
            _fileLog = null;
        }
        if (Current == this)
        {
            Current = null;
            if (SynchronizationContext.Current == Context)
            {
                SynchronizationContext.SetSynchronizationContext(_previousContext);
            }
        }
    }

    public void Dispose() => Shutdown();
}
