using Gridfinder.Engine;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.App;

/// <summary>
/// Picks the canvas scaler's width/height match from the window's aspect class, so wide and very tall windows keep
/// their layouts.
/// </summary>
/// <remarks>The class is worked out again whenever the window changes shape, since a desktop window can be resized.</remarks>
public sealed class CanvasScalerMatchFitter : MonoBehaviour
{
    public CanvasScaler? canvasScaler;
    public float quattroterzi = 1f;
    public float sedicinoni = 0.5f;
    public float ultrawide = 0f;

    public AspectClass aspectClass { get; private set; }
    private float _lastRatio = -1f;

    protected override void OnEnable() => Fit();

    protected override void Update()
    {
        if (CurrentRatio() is { } ratio && MathF.Abs(ratio - _lastRatio) > 1e-4f)
        {
            Fit();
        }
    }

    private static float? CurrentRatio()
    {
        var camera = MainCamera.GetCamera() ?? Camera.main;
        if (camera is not null && camera.pixelHeight > 0)
        {
            return camera.pixelWidth / (float)camera.pixelHeight;
        }
        var loop = EngineLoop.Current;
        return loop is { ScreenHeight: > 0 } ? loop.ScreenWidth / (float)loop.ScreenHeight : null;
    }

    public void Fit()
    {
        if (CurrentRatio() is not { } ratio)
        {
            return;
        }
        _lastRatio = ratio;
        aspectClass = AspectClassifier.ClassifyAspect(ratio);
        if (canvasScaler is null)
        {
            return;
        }
        switch (aspectClass)
        {
            case AspectClass.treQuarti or AspectClass.dueTerzi:
                canvasScaler.matchWidthOrHeight = quattroterzi;
                break;
            case AspectClass.ultrawideP or AspectClass.iPhoneXP:
                canvasScaler.matchWidthOrHeight = ultrawide;
                break;
            case AspectClass.noveSedicesimi:
                canvasScaler.matchWidthOrHeight = sedicinoni;
                break;
        }
    }
}
