namespace Corvel;

/// <summary>Base of background jobs: a background thread runs <see cref="Begin"/>, then <see cref="DoWork"/> until stopped, then <see cref="Finish"/>.</summary>
/// <remarks>
/// <para>The stop and finished flags are the only state shared with the main thread while the job runs. Whatever the job
/// produces may be read once <see cref="IsFinished"/> is true: the flag is set under the lock after the job's writes.</para>
/// <para>The job runs on a thread-pool thread: making a thread costs up to a few milliseconds on a busy machine,
/// longer than a whole board generation, while a pool thread is already there.</para>
/// </remarks>
public abstract class Worker
{
    private readonly object _flagLock = new();
    private readonly object _progressLock = new();
    private bool _stopping;
    private bool _finished;
    private float _progress;
    private ManualResetEventSlim? _ended;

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
        if (_ended is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} was already started");
        }
        _ended = new ManualResetEventSlim();
        ThreadPool.UnsafeQueueUserWorkItem(static worker => worker.Run(), this, preferLocal: false);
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

    /// <summary>Waits for the job to end; for tools and tests that run a worker without a frame loop.</summary>
    public bool Join(int millisecondsTimeout = Timeout.Infinite) => _ended?.Wait(millisecondsTimeout) ?? true;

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
            try
            {
                Finish();
            }
            finally
            {
                _ended!.Set();
            }
        }
    }
}
