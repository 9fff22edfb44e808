/*
 * Relays a failure from AppStartTask to LoadingOperationErrorPopupController through one shared
 * instance, claimed in Awake so that the controller can subscribe in Start.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.App;

/// <summary>Hands a start-up failure to whoever listens (the error controller, which reloads the app).</summary>
public sealed class LoadingTaskExceptionHandler : MonoBehaviour
{
    public static LoadingTaskExceptionHandler? Instance { get; private set; }

    public event Action<Exception, GameObject>? onExceptionRaised;

    protected override void Awake()
    {
        // The IsAlive test lets a new handler take over from a destroyed one still held here.
        if (Instance is not null && Instance.IsAlive)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake must not clear the surviving handler.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public void RaiseException(Exception exception, GameObject task)
    {
        var listeners = onExceptionRaised;
        Debug.Log($"LoadingOperationExceptionHandler RaiseException onExceptionRaised{(listeners is not null ? "True" : "False")}");
        // With no subscriber the failure is only logged.
        listeners?.Invoke(exception, task);
    }
}
