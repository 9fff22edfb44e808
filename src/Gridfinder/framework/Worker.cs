namespace Corvel;

/// <summary>Base of background jobs: a thread that runs <see cref="Begin"/>, then <see cref="DoWork"/> until stopped, then <see cref="Finish"/>.</summary>
/// <remarks>
/// The stop and finished flags are the only state shared with the main thread while the job runs. Whatever the job
/// produces may be read once <see cref="IsFinished"/> is true: the flag is set under the lock after the job's writes.
/// </remarks>
public abstract class Worker
{
    private readonly object _flagLock = new();
    private readonly object _progressLock = new();
    private bool _stopping;
    private bool _finished;
    private float _progress;
    private Thread? _thread;

    /// <summary>Invoked on the worker thread after the finished flag is set.</summary>
    public Action? CompletionAction { get; set; }

    /// <summary>An exception that escaped <see cref="Begin"/> or <see cref="DoWork"/>; it ends the job instead of the process.</summary>
    public Exception? Fault { get; private set; }

    public bool IsStopping
    {
        get
        {
            lock (_flagLock)
            {
                return _stopping;
            }
        }
    }

    public bool IsFinished
    {
        get
        {
            lock (_flagLock)
            {
                return _finished;
            }
        }
    }

    public float Progress
    {
        get
        {
            lock (_progressLock)
            {
                return _progress;
            }
        }
        set
        {
            lock (_progressLock)
            {
                _progress = value;
            }
        }
    }

    /// <summary>Runs once per pass until <see cref="Stop"/> is called; a job that does all its work in one pass calls Stop itself.</summary>
    protected abstract void DoWork();

    protected virtual void Begin()
    {
    }

    /// <exception cref="InvalidOperationException">The worker was already started.</exception>
    public virtual void Start()
    {
        if (_thread is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} was already started");
        }
        _thread = new Thread(Run) { IsBackground = true, Name = GetType().Name };
        _thread.Start();
    }

    protected virtual void Finish()
    {
        lock (_flagLock)
        {
            _finished = true;
        }
        CompletionAction?.Invoke();
    }

    public void Stop()
    {
        lock (_flagLock)
        {
            _stopping = true;
        }
    }

    /// <summary>Waits for the thread to end; for tools and tests that run a worker without a frame loop.</summary>
    public bool Join(int millisecondsTimeout = Timeout.Infinite) => _thread?.Join(millisecondsTimeout) ?? true;

    private void Run()
    {
        try
        {
            Begin();
            while (!IsStopping)
            {
                DoWork();
            }
        }
        catch (Exception e)
        {
            // An exception leaving a thread would end the whole process; keep it for the poller to report.
            Fault = e;
        }
        finally
        {
            Finish();
        }
    }
}
