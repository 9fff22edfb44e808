using System.Numerics;

namespace Gridfinder.Engine.Core;

/// <summary>
/// A transform laid out inside its parent's rectangle by anchors, pivot, size delta and anchored position.
/// </summary>
/// <remarks>
/// Space is y-up, as in the engine the game was written for: the canvas's origin is its bottom-left corner. The x and y of
/// <see cref="localPosition"/> are derived from the anchors and <see cref="anchoredPosition"/>; setting it moves the anchored
/// position. A rect transform whose parent is not a rect transform lays out against a zero-size parent at its origin.
/// </remarks>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Rect _rect;
    private Vector2 _anchorReference;
    private long _rectEpoch = -1;
    internal Rect _lastNotifiedRect;
    internal bool _notifiedOnce;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector3 anchoredPosition3D
    {
        get => new(_anchoredPosition, _localPosition.Z);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y);
            if (_localPosition.Z != value.Z)
            {
                _localPosition.Z = value.Z;
                Touch();
            }
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - (_anchoredPosition - _sizeDelta * _pivot);
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Touch();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - (_anchoredPosition + _sizeDelta * (Vector2.One - _pivot));
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Touch();
        }
    }

    /// <summary>The rectangle in this transform's own space (its pivot at the origin).</summary>
    public Rect rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    public override Vector3 localPosition
    {
        get
        {
            Refresh();
            return new Vector3(_anchorReference + _anchoredPosition, _localPosition.Z);
        }
        set
        {
            Refresh();
            var wanted = new Vector2(value.X, value.Y) - _anchorReference;
            var changed = wanted != _anchoredPosition || value.Z != _localPosition.Z;
            _anchoredPosition = wanted;
            _localPosition = new Vector3(0, 0, value.Z);
            if (changed)
            {
                Touch();
            }
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Touch();
        }
    }

    private void Refresh()
    {
        if (_rectEpoch == s_epoch)
        {
            return;
        }
        var parentRect = parent is RectTransform p ? p.rect : default;
        var anchorSpan = _anchorMax - _anchorMin;
        var size = parentRect.size * anchorSpan + _sizeDelta;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _anchorReference = parentRect.position + parentRect.size * (_anchorMin + anchorSpan * _pivot);
        _rectEpoch = s_epoch;
    }

    private protected override Matrix4x4 LocalMatrix()
    {
        Refresh();
        var pos = new Vector3(_anchorReference + _anchoredPosition, _localPosition.Z);
        return Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(pos);
    }

    /// <summary>Fills corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("GetWorldCorners needs room for four corners", nameof(corners));
        }
        var r = rect;
        var m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0), m);
    }

    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>The axis-aligned bounds of the world corners (exact when there is no rotation).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            var maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            var minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            var maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return Rect.MinMax(minX, minY, maxX, maxY);
        }
    }

    /// <summary>Sets the size along an axis, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = parent is RectTransform p ? p.rect.size : Vector2.Zero;
        var sd = _sizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            sd.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        }
        else
        {
            sd.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        }
        sizeDelta = sd;
    }

    /// <summary>Anchors to one edge of the parent and sets the distance from it and the size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var end = edge is RectEdge.Top or RectEdge.Right;
        var anchor = end ? 1f : 0f;
        var aMin = _anchorMin;
        var aMax = _anchorMax;
        var sd = _sizeDelta;
        var ap = _anchoredPosition;
        if (axis == 0)
        {
            aMin.X = anchor;
            aMax.X = anchor;
            sd.X = size;
            ap.X = end ? -inset - size * (1 - _pivot.X) : inset + size * _pivot.X;
        }
        else
        {
            aMin.Y = anchor;
            aMax.Y = anchor;
            sd.Y = size;
            ap.Y = end ? -inset - size * (1 - _pivot.Y) : inset + size * _pivot.Y;
        }
        _anchorMin = aMin;
        _anchorMax = aMax;
        _sizeDelta = sd;
        _anchoredPosition = ap;
        Touch();
    }

    /// <summary>Stretches to fill the parent, with optional insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        Touch();
    }

    internal override void TakeOver(Transform old)
    {
        base.TakeOver(old);
        var p = old.localPosition;
        _anchoredPosition = new Vector2(p.X, p.Y);
        _localPosition = new Vector3(0, 0, p.Z);
    }

    internal override void CopyLocalFrom(Transform other)
    {
        base.CopyLocalFrom(other);
        if (other is RectTransform r)
        {
            _anchorMin = r._anchorMin;
            _anchorMax = r._anchorMax;
            _pivot = r._pivot;
            _anchoredPosition = r._anchoredPosition;
            _sizeDelta = r._sizeDelta;
            _localPosition = new Vector3(0, 0, r._localPosition.Z);
        }
        Touch();
    }
}
