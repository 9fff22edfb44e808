using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

/// <summary>The view: its background colour clears the window; the interface is drawn over it.</summary>
public sealed class Camera : Behaviour
{
    public Color backgroundColor = new(0.1f, 0.1f, 0.12f);
    public bool orthographic = true;
    public float orthographicSize = 5f;
    public float fieldOfView = 60f;

    /// <summary>The camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? main => UiSystem.Current?.MainCamera;

    /// <summary>Width over height of the window.</summary>
    public float aspect
    {
        get
        {
            var ui = UiSystem.Current;
            return ui is null || ui.ScreenHeight == 0 ? 1f : ui.ScreenWidth / (float)ui.ScreenHeight;
        }
    }

    public int pixelWidth => UiSystem.Current?.ScreenWidth ?? 0;
    public int pixelHeight => UiSystem.Current?.ScreenHeight ?? 0;

    protected internal override void OnEnable() => UiSystem.Current?.Register(this);

    protected internal override void OnDisable() => UiSystem.Current?.Unregister(this);
}
