using Gridfinder.Engine.Core;

namespace Gridfinder.App;

/// <summary>Reloads the application through the reset page when a start-up task fails.</summary>
public sealed class LoadingOperationErrorPopupController : MonoBehaviour
{
    public GameObject? popup;
    public GameObject? text;
    private LoadingTaskExceptionHandler? _handler;

    protected override void Start()
    {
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

    private void OnLoadingException(Exception exception, GameObject task) => Provider.Instance?.ReloadApp(false);
}
