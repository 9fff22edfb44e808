using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.App;

/// <summary>Binds the canvas on this object to the main camera.</summary>
public sealed class SetCameraToCanvas : MonoBehaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<Canvas>() is { } canvas && MainCamera.GetCamera() is { } camera)
        {
            canvas.worldCamera = camera;
        }
    }
}
