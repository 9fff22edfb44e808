using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Engine.UI;

/// <summary>Something drawn on a canvas: a colour, a hit area and the quads it emits each frame.</summary>
/// <remarks>
/// The drawn colour is <see cref="color"/> times the transition tint (<see cref="CrossFadeColor"/>) times the alpha of the
/// canvas groups above. A graphic with <see cref="raycastTarget"/> receives pointer hits over its rectangle even when it
/// is fully transparent, which is how invisible touch areas are made.
/// </remarks>
public abstract class Graphic : Behaviour
{
    [SerializeField] private Color _color = Color.white;
    internal Color _tint = Color.white;
    private Color _tintFrom = Color.white;
    private Color _tintTo = Color.white;
    private float _tintDuration;
    private float _tintElapsed;
    private bool _tintUnscaled;

    public bool raycastTarget = true;

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The transition tint multiplied into <see cref="color"/> (what a button's colour states change).</summary>
    public Color tintColor => _tint;

    public new RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The nearest enabled canvas at or above this object.</summary>
    public Canvas? canvas
    {
        get
        {
            for (Transform? t = transform; t is not null; t = t.parent)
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

    protected internal override void Awake() => gameObject.EnsureRectTransform();

    protected internal override void OnEnable() => SetLayoutDirty();

    protected internal override void OnDisable() => SetLayoutDirty();

    /// <summary>Moves the tint towards <paramref name="target"/> over <paramref name="duration"/> seconds (0: at once).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        if (!useAlpha)
        {
            target = target with { a = _tint.a };
        }
        _tintFrom = _tint;
        _tintTo = target;
        _tintElapsed = 0;
        _tintDuration = duration;
        _tintUnscaled = ignoreTimeScale;
        if (duration <= 0)
        {
            _tint = target;
            _tintDuration = 0;
            return;
        }
        UiSystem.Current?.Renderer.TrackFade(this);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(_tint with { a = alpha }, duration, ignoreTimeScale, true);

    /// <summary>Advances a running tint fade; false once it has finished.</summary>
    internal bool StepFade()
    {
        if (_tintDuration <= 0)
        {
            return false;
        }
        _tintElapsed += _tintUnscaled ? Time.unscaledDeltaTime : Time.deltaTime;
        var t = Math.Clamp(_tintElapsed / _tintDuration, 0f, 1f);
        _tint = Color.Lerp(_tintFrom, _tintTo, t);
        if (t >= 1f)
        {
            _tintDuration = 0;
            return false;
        }
        return true;
    }

    /// <summary>Asks the layout of the enclosing groups to be rebuilt, as after a change of preferred size.</summary>
    public void SetLayoutDirty() => LayoutRebuilder.MarkLayoutForRebuild();

    /// <summary>Nothing to do: quads are rebuilt every frame. Kept so code written for retained meshes reads naturally.</summary>
    public void SetVerticesDirty()
    {
    }

    public void SetAllDirty() => SetLayoutDirty();

    public virtual void SetNativeSize()
    {
    }

    /// <summary>Whether a hit at this window point (y up) counts; the rectangle test has already passed.</summary>
    public virtual bool IsRaycastLocationValid(System.Numerics.Vector2 screenPoint) => true;

    /// <summary>Emits this graphic's quads; the context carries its transform, tint, alpha and clip.</summary>
    protected internal abstract void OnPopulate(UiRendererContext context);
}
