using Gridfinder.App;
using Gridfinder.Engine.Core;

namespace Gridfinder.Shell;

/// <summary>Shows short upper-cased messages that fade in and out.</summary>
public sealed class ToastController : MonoBehaviour
{
    public ToastView? viewTemplate;
    [NonSerializedField] public ToastView? view;

    public static ToastController? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance is not null && Instance.IsAlive)
        {
            Destroy(this);
            return;
        }
        Instance = this;
        PersistentObjects.KeepAlive(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private ToastView? GetView()
    {
        if (view is null && viewTemplate is not null)
        {
            view = Instantiate(viewTemplate, transform);
            PersistentObjects.KeepAlive(view.gameObject);
            view.gameObject.SetActive(false);
        }
        return view;
    }

    /// <summary>The two numbers are accepted for callers' sake and not used.</summary>
    public static void Show(string message, float unusedA = 0, float unusedB = 0) => Present(message.ToUpperInvariant());

    /// <summary>A toast whose text keeps its case, for messages that carry an address to read and type.</summary>
    public static void ShowAsWritten(string message) => Present(message);

    private static void Present(string text)
    {
        if (Instance?.GetView() is not { } toast)
        {
            return;
        }
        if (toast.messageText is not null)
        {
            toast.messageText.text = text;
        }
        toast.Show();
    }
}
