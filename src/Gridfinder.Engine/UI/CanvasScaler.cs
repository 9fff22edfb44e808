using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

/// <summary>Sets its canvas's scale factor from the window size, so a layout made for one resolution fits any window.</summary>
/// <remarks>
/// With <see cref="ScaleMode.ScaleWithScreenSize"/> and <see cref="ScreenMatchMode.MatchWidthOrHeight"/> the factor is
/// 2 ^ lerp(log2(width / refWidth), log2(height / refHeight), match): 0 keeps the reference width, 1 the reference height,
/// and values between average the two in log space so that doubling one side and halving the other cancel out.
/// </remarks>
public sealed class CanvasScaler : Behaviour
{
    public enum ScaleMode
    {
        ConstantPixelSize = 0,
        ScaleWithScreenSize = 1,
    }

    public enum ScreenMatchMode
    {
        MatchWidthOrHeight = 0,
        /// <summary>The smaller factor: the whole reference area stays visible.</summary>
        Expand = 1,
        /// <summary>The larger factor: the reference area fills the window, cropping one axis.</summary>
        Shrink = 2,
    }

    [SerializeField] private ScaleMode _mode = ScaleMode.ScaleWithScreenSize;
    [SerializeField] private Vector2 _referenceResolution = new(1080, 1920);
    [SerializeField] private ScreenMatchMode _match = ScreenMatchMode.MatchWidthOrHeight;
    [SerializeField] private float _matchWidthOrHeight;
    [SerializeField] private float _scaleFactor = 1f;

    public ScaleMode uiScaleMode
    {
        get => _mode;
        set => Apply(ref _mode, value);
    }

    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set => Apply(ref _referenceResolution, new Vector2(MathF.Max(1e-3f, value.X), MathF.Max(1e-3f, value.Y)));
    }

    public ScreenMatchMode screenMatchMode
    {
        get => _match;
        set => Apply(ref _match, value);
    }

    public float matchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => Apply(ref _matchWidthOrHeight, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The factor used with <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor
    {
        get => _scaleFactor;
        set => Apply(ref _scaleFactor, MathF.Max(1e-3f, value));
    }

    public float ComputeScaleFactor(float width, float height)
    {
        if (_mode == ScaleMode.ConstantPixelSize)
        {
            return _scaleFactor;
        }
        var w = MathF.Max(1f, width) / _referenceResolution.X;
        var h = MathF.Max(1f, height) / _referenceResolution.Y;
        return _match switch
        {
            ScreenMatchMode.Expand => MathF.Min(w, h),
            ScreenMatchMode.Shrink => MathF.Max(w, h),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(w), MathF.Log2(h), _matchWidthOrHeight)),
        };
    }

    protected internal override void OnEnable()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas._scaler = this;
            Refit(canvas);
        }
    }

    protected internal override void OnDisable()
    {
        if (GetComponent<Canvas>() is { } canvas && canvas._scaler == this)
        {
            canvas._scaler = null;
        }
    }

    private void Apply<T>(ref T field, T value)
    {
        field = value;
        if (isActiveAndEnabled && GetComponent<Canvas>() is { } canvas)
        {
            Refit(canvas);
        }
    }

    private static void Refit(Canvas canvas)
    {
        if (canvas.isActiveAndEnabled && UiSystem.Current is { } ui)
        {
            canvas.FitToScreen(ui.ScreenWidth, ui.ScreenHeight);
        }
    }
}
