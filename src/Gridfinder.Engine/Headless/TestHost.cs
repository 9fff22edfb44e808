using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.Scenes;

namespace Gridfinder.Engine.Headless;

/// <summary>
/// A fresh engine run for one test: headless backend, manual clock at 60 frames a second, temporary data directory,
/// scripted input and captured log.
/// </summary>
/// <remarks>
/// Disposing shuts the run down, deletes the data directory and fails the test if an error was logged that
/// <see cref="LogCapture.Expect"/> did not declare.
/// </remarks>
public sealed class TestHost : IDisposable
{
    public const int FramesPerSecond = 60;
    private readonly bool _ownsDirectory;
    private bool _disposed;

    private TestHost(int width, int height, string? dataDirectory, string? startScene, IReadOnlyDictionary<string, string>? settings)
    {
        _ownsDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Debug.ConsoleEnabled = false;
        Log = new LogCapture();
        Debug.AddSink(Log);
        Backend = new HeadlessBackend(width, height);
        Clock = new ManualClock();
        Loop = new EngineLoop(Backend, Clock, new EngineOptions
        {
            DataDirectory = DataDirectory,
            StartScene = startScene,
            LogToFile = false,
            Settings = settings ?? new Dictionary<string, string>(),
        });
        Pointer = new ScriptedPointer(this);
        Keys = new ScriptedKeys(this);
        Loop.Start();
    }

    /// <summary>Starts a run; with <paramref name="startScene"/> the scene is loaded on the first frame.</summary>
    public static TestHost Create(int width = 540, int height = 960, string? dataDirectory = null, string? startScene = null,
        IReadOnlyDictionary<string, string>? settings = null) =>
        new(width, height, dataDirectory, startScene, settings);

    public string DataDirectory { get; }
    public HeadlessBackend Backend { get; }
    public ManualClock Clock { get; }
    public EngineLoop Loop { get; }
    public LogCapture Log { get; }
    public ScriptedPointer Pointer { get; }
    public ScriptedKeys Keys { get; }
    public DrawList LastDrawList => Backend.LastDrawList;

    /// <summary>Runs frames of 1/60 s each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.AdvanceTicks(ManualClock.TicksPerSecond / FramesPerSecond);
            Loop.Step();
        }
    }

    /// <summary>Runs whole frames covering <paramref name="seconds"/> (rounded down to a frame).</summary>
    public void Advance(double seconds) => Step((int)Math.Floor(seconds * FramesPerSecond + 1e-6));

    /// <summary>Advances the clock without running frames, as when the process is suspended.</summary>
    public void Sleep(double seconds) => Clock.Advance(seconds);

    /// <summary>Steps until the condition holds; fails with a message after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }
            Step(1);
        }
        if (!condition())
        {
            throw new TimeoutException($"Condition {what ?? "(unnamed)"} not met after {maxFrames} frames");
        }
    }

    public GameObject? Find(string path) => Scenes.FindByPath(path);

    public GameObject Get(string path) => Find(path) ?? throw new InvalidOperationException($"No object at '{path}'");

    /// <summary>Loads a scene and steps until it is built.</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = SceneManager.LoadSceneAsync(name, mode);
        StepUntil(() => op.isDone, 10, $"scene {name} loaded");
        return op.scene ?? throw new InvalidOperationException(op.error);
    }

    public void SetMinimized(bool minimized)
    {
        Backend.IsMinimized = minimized;
        Step(1);
    }

    public void SetFocused(bool focused)
    {
        Backend.IsFocused = focused;
        Step(1);
    }

    internal SceneSystem Scenes => Loop.Scenes;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        try
        {
            Loop.Shutdown();
        }
        finally
        {
            Debug.RemoveSink(Log);
            if (_ownsDirectory)
            {
                try
                {
                    Directory.Delete(DataDirectory, recursive: true);
                }
                catch (IOException)
                {
                    // A file still open in the directory only leaves a temp folder behind.
                }
            }
        }
        var unexpected = Log.UnexpectedErrors();
        if (unexpected.Count > 0)
        {
            throw new InvalidOperationException("Unexpected errors were logged:\n" + string.Join("\n", unexpected));
        }
    }
}
