using Gridfinder.Engine;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Gridfinder.App;

/// <summary>
/// Reloads the application through the reset page when a start-up task fails, once: a second failure in a row
/// shows the error with a way on (try again, quit) instead of reloading for ever behind the spinner.
/// </summary>
public sealed class LoadingOperationErrorPopupController : MonoBehaviour
{
    public GameObject? popup;
    public GameObject? text;
    public Button? retryButton;
    public Button? quitButton;
    private LoadingTaskExceptionHandler? _handler;

    private sealed class Failures
    {
        public int inARow;
    }

    // Kept by the engine run, so it outlives the reset page's reloads (and a new run starts from none).
    private static Failures Count => EngineLoop.Current?.GetOrAddService(static _ => new Failures()) ?? new Failures();

    /// <summary>Start-up failures since the last start-up that got through.</summary>
    public static int FailuresInARow
    {
        get => Count.inARow;
        private set => Count.inARow = value;
    }

    /// <summary>Called when a start-up got through, so a later failure is again met with one quiet reload.</summary>
    public static void StartupSucceeded() => FailuresInARow = 0;

    protected override void Start()
    {
        retryButton?.onClick.AddListener(Retry);
        quitButton?.onClick.AddListener(Application.Quit);
        _handler = LoadingTaskExceptionHandler.Instance;
        if (_handler is not null)
        {
            _handler.onExceptionRaised += OnLoadingException;
        }
    }

    protected override void OnDisable()
    {
        if (_handler is not null)
        {
            _handler.onExceptionRaised -= OnLoadingException;
        }
    }

    private void OnLoadingException(Exception exception, GameObject task)
    {
        if (task.GetComponent<MinVersionCheckTask>() is not null)
        {
            // The update popup is already up and is the way on; reloading would only bring it back.
            Debug.Log($"[Startup] {task.name} stopped the start-up; the update popup stays");
            return;
        }
        FailuresInARow++;
        if (FailuresInARow == 1 || popup is null)
        {
            Debug.LogWarning($"[Startup] {task.name} failed ({exception.Message}); reloading once");
            Provider.Instance?.ReloadApp(false);
            return;
        }
        Debug.LogError($"[Startup] {task.name} failed again ({exception.Message}); showing the error");
        if (text?.GetComponent<Text>() is { } label)
        {
            label.text = Localizer.Format("startup_failed_body", exception.Message);
        }
        popup.SetActive(true);
    }

    private void Retry()
    {
        popup?.SetActive(false);
        // The player chose to try again: that reload is theirs, and the next failure shows the error again.
        FailuresInARow = 1;
        Provider.Instance?.ReloadApp(false);
    }
}
