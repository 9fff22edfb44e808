using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

/// <summary>The root of a drawn interface tree. A root canvas covers the window, scaled by its <see cref="CanvasScaler"/>.</summary>
/// <remarks>
/// Root canvases draw in ascending <see cref="sortingOrder"/>, equal orders in the order they were enabled; a later one
/// is drawn over and hit before an earlier one. A nested canvas draws inline with its parent's tree unless
/// <see cref="overrideSorting"/> is set, when it draws at its own order among the root canvases.
/// </remarks>
public sealed class Canvas : Behaviour
{
    [SerializeField] private int _sortingOrder;
    [SerializeField] private bool _overrideSorting;
    [SerializeField] private float _scaleFactor = 1f;
    internal int _registration;
    internal CanvasScaler? _scaler;

    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public Camera? worldCamera;

    public int sortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    public bool overrideSorting
    {
        get => _overrideSorting;
        set => _overrideSorting = value;
    }

    /// <summary>Window pixels per canvas unit; set by the canvas scaler on a root canvas, inherited by nested ones.</summary>
    public float scaleFactor
    {
        get
        {
            var root = rootCanvas;
            return root == this ? _scaleFactor : root.scaleFactor;
        }
        set
        {
            if (value <= 0 || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Canvas '{name}' needs a positive scale factor");
            }
            _scaleFactor = value;
            if (isActiveAndEnabled && UiSystem.Current is { } ui)
            {
                FitToScreen(ui.ScreenWidth, ui.ScreenHeight);
            }
        }
    }

    /// <summary>The nearest enabled canvas above this one, or null.</summary>
    public Canvas? parentCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                var list = t.gameObject._components;
                for (var i = 0; i < list.Count; i++)
                {
                    if (list[i] is Canvas c && c.isActiveAndEnabled)
                    {
                        return c;
                    }
                }
            }
            return null;
        }
    }

    public bool isRootCanvas => parentCanvas is null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            while (c.parentCanvas is { } p)
            {
                c = p;
            }
            return c;
        }
    }

    /// <summary>Root canvases and nested ones with their own order start a separately sorted tree.</summary>
    internal bool IsSortRoot => overrideSorting || isRootCanvas;

    /// <summary>The order this canvas's tree is drawn at among the others.</summary>
    internal int EffectiveSortingOrder => IsSortRoot ? _sortingOrder : rootCanvas._sortingOrder;

    /// <summary>Fits the canvases and runs the layout now, so sizes read next reflect this frame's changes.</summary>
    public static void ForceUpdateCanvases()
    {
        if (UiSystem.Current is { } ui)
        {
            ui.FitCanvases();
            ui.Layout.Run(ui);
        }
    }

    protected internal override void Awake() => gameObject.EnsureRectTransform();

    protected internal override void OnEnable()
    {
        _scaler ??= GetComponent<CanvasScaler>();
        if (UiSystem.Current is { } ui)
        {
            ui.Register(this);
            FitToScreen(ui.ScreenWidth, ui.ScreenHeight);
        }
    }

    protected internal override void OnDisable() => UiSystem.Current?.Unregister(this);

    /// <summary>Sizes a root screen-space canvas to the window: its rect is the window divided by the scale factor.</summary>
    internal void FitToScreen(int width, int height)
    {
        if (renderMode == RenderMode.WorldSpace || !isRootCanvas || transform is not RectTransform rt)
        {
            return;
        }
        if (_scaler is not null && _scaler.isActiveAndEnabled)
        {
            _scaleFactor = _scaler.ComputeScaleFactor(width, height);
        }
        var s = _scaleFactor;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(width / s, height / s);
        rt.anchoredPosition = new Vector2(width * 0.5f, height * 0.5f);
        rt.localScale = new Vector3(s, s, 1f);
        rt.localEulerAngles = Vector3.Zero;
    }
}
