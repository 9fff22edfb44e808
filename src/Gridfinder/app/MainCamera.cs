/*
 * Publishes the latest awakened instance through a static property and finds its Camera component
 * on first request, so callers must expect null before an instance exists.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.App;

/// <summary>The persistent main camera every canvas and page animation uses.</summary>
public sealed class MainCamera : MonoBehaviour
{
    public GameObject? background;
    public CameraClearMode clearMode = CameraClearMode.SolidColor;
    private Camera? _camera;

    public static MainCamera? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        PersistentObjects.KeepAlive(gameObject);
    }

    protected override void OnDestroy()
    {
        // A newer instance may have taken over the property by now; clearing it unconditionally
        // would make that one unreachable.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public static Camera? GetCamera()
    {
        if (Instance is null)
        {
            return null;
        }
        return Instance._camera ??= Instance.GetComponent<Camera>();
    }

    public void SetPerspective(bool on)
    {
        if (GetCamera() is { } camera)
        {
            camera.orthographic = !on;
        }
    }
}
