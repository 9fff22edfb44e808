/*
 * Keeps the object tree and computes world matrices on demand. Each transform stores local values
 * and a cached world matrix; changes call Touch, which bumps one shared epoch, and
 * localToWorldMatrix rebuilds through its parents when its own epoch no longer matches. World
 * position and rotation come from the parent chain, and their setters convert back to local
 * values. SetParent keeps _parent, the parent's _children and the scene's root list in step.
 * TakeOver, CopyLocalFrom and AttachChildUnchecked write fields directly, so they call Touch
 * themselves.
 */
using System.Numerics;

namespace Gridfinder.Engine.Core;

/// <summary>Position, rotation (Euler degrees) and scale of an object, and its place among its parent's children.</summary>
public class Transform : Component
{
    /// <summary>Bumped by every change of any transform; cached world values compare against it.</summary>
    internal static long s_epoch;

    /// <summary>
    /// List order is sibling order.
    /// </summary>
    internal readonly List<Transform> _children = new();
    private Transform? _parent;
    private protected Vector3 _localPosition;
    /// <summary>
    /// The stored form of the rotation, kept as assigned: 370 stays 370 here, while a value set
    /// through localRotation comes back within 0 to 360.
    /// </summary>
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world;
    /// <summary>
    /// Starts at -1, which the epoch counting up from 0 does not match, so the first read builds
    /// the matrix.
    /// </summary>
    private long _worldEpoch = -1;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }
            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public IReadOnlyList<Transform> children => _children;

    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            // An equal value leaves the epoch alone; otherwise rewriting the same position would
            // make every cached matrix stale.
            if (_localPosition != value)
            {
                _localPosition = value;
                Touch();
            }
        }
    }

    public Vector3 localEulerAngles
    {
        get => _localEuler;
        set
        {
            if (_localEuler != value)
            {
                _localEuler = value;
                Touch();
            }
        }
    }

    public Quaternion localRotation
    {
        get => EulerToQuaternion(_localEuler);
        set => localEulerAngles = QuaternionToEuler(value);
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                Touch();
            }
        }
    }

    /// <summary>Local space to world space.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldEpoch != s_epoch)
            {
                var local = LocalMatrix();
                // Row-vector order: local applies first, then the parent. The recursion brings
                // stale ancestors up to date on the way.
                _world = _parent is null ? local : local * _parent.localToWorldMatrix;
                _worldEpoch = s_epoch;
            }
            return _world;
        }
    }

    /// <summary>
    /// A scale of 0 on an axis makes the matrix singular; callers then get identity, so world
    /// values pass through unconverted.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set
        {
            if (_parent is null)
            {
                localPosition = value;
                return;
            }
            // With an unrotated parent at x = 10 and scale 2, world x = 14 becomes local x = 2.
            localPosition = Vector3.Transform(value, _parent.worldToLocalMatrix);
        }
    }

    public Quaternion rotation
    {
        // The right-hand factor applies first, so the local rotation is followed by the parent's.
        get => _parent is null ? localRotation : _parent.rotation * localRotation;
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => QuaternionToEuler(rotation);
        set => rotation = EulerToQuaternion(value);
    }

    /// <summary>
    /// Multiplies scales axis by axis and ignores rotation, so it leaves out the skew that rotated,
    /// unevenly scaled parents put into the matrix.
    /// </summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p is not null; p = p._parent)
            {
                s *= p._localScale;
            }
            return s;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    /// <summary>
    /// Moves along world axes, because it goes through position.
    /// </summary>
    public void Translate(Vector3 delta) => position += delta;

    /// <summary>
    /// Adds angle by angle to the local Euler values rather than composing rotations.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => localEulerAngles += eulerDegrees;

    /// <summary>
    /// Scales, then rotates, then translates. It reads the virtual localPosition, not the field, so
    /// an overridden getter also moves the matrix.
    /// </summary>
    private protected virtual Matrix4x4 LocalMatrix() =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(EulerToQuaternion(_localEuler)) *
        Matrix4x4.CreateTranslation(localPosition);

    internal static void Touch() => s_epoch++;

    /// <summary>Moves this transform under <paramref name="newParent"/> (null: to the scene root), last among its siblings.</summary>
    /// <param name="newParent">The new parent, or null for the scene root.</param>
    /// <param name="worldPositionStays">Keep the world position, rotation and scale (true) or the local values (false).</param>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == this)
        {
            throw new InvalidOperationException($"Cannot parent '{name}' to itself");
        }
        // Meeting this transform among the new parent's ancestors means a cycle, which would keep
        // root and the world matrix recursion from ever ending.
        for (var p = newParent; p is not null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{name}' to its own child '{newParent!.name}'");
            }
        }
        if (newParent is not null && newParent.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot parent '{name}' to destroyed object '{newParent.name}'");
        }
        // The same parent again changes nothing: the sibling index stays and no callback runs.
        if (ReferenceEquals(_parent, newParent))
        {
            return;
        }
        // World values must be read before relinking, since they are computed through the old
        // parent.
        var worldPos = worldPositionStays ? position : default;
        var worldRot = worldPositionStays ? rotation : default;
        var worldScale = worldPositionStays ? lossyScale : default;
        var go = gameObject;
        var loop = EngineLoop.Current;
        // A root is listed by its scene and a child by its parent, so it leaves whichever list
        // holds it now.
        if (_parent is null)
        {
            go._scene?.RemoveRoot(go);
            go._scene = null;
        }
        else
        {
            _parent._children.Remove(this);
        }
        _parent = newParent;
        if (newParent is null)
        {
            // The current loop picks the scene for a new root; with no loop the object ends up in
            // no scene.
            var scene = loop?.Scenes.SceneForNewRoots;
            scene?.AddRoot(go);
            go._scene = scene;
        }
        else
        {
            newParent._children.Add(this);
        }
        // Needed before the setters below: they convert through fresh matrices, and they skip
        // Touch when the local value happens to stay equal.
        Touch();
        if (worldPositionStays)
        {
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            position = worldPos;
            rotation = worldRot;
            // World scale 4 under a parent scale of 2 gives local 2. A parent scale of 0 would
            // divide by zero, so that axis keeps the world value.
            localScale = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
        }
        OnParentChanged();
        var parentActive = newParent is null || newParent.gameObject.activeInHierarchy;
        Lifecycle.RefreshActive(go, parentActive);
        // Iterates over a copy, so a callback may add or remove components.
        foreach (var c in go._components.ToArray())
        {
            if (c is Behaviour b && Lifecycle.IsAwake(b))
            {
                Lifecycle.Invoke(b, "OnTransformParentChanged", static x => x.OnTransformParentChanged());
            }
        }
    }

    private protected virtual void OnParentChanged() { }

    public int GetSiblingIndex() => _parent is null ? gameObject._scene?.IndexOfRoot(gameObject) ?? 0 : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            gameObject._scene?.MoveRoot(gameObject, index);
            Touch();
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        // The index counts positions after the removal: moving A in [A, B, C] to 5 leaves [B, C],
        // clamps to 2 and gives [B, C, A].
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Touch();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of names ("Grid/Cell 3").</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Each name is matched against direct children only, and the first match wins without
        // backtracking: with two children called "Grid", just the first is searched for "Cell 3".
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in t._children)
            {
                if (child.gameObject.name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Looks up the whole chain, starting with itself, so a transform counts as its own child.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    public void DetachChildren()
    {
        // Copied because SetParent removes each child from _children during the loop.
        foreach (var child in _children.ToArray())
        {
            child.SetParent(null);
        }
    }

    /// <summary>
    /// Changes only the parent's list; _parent stays set, so world values still resolve through it.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            Touch();
        }
    }

    internal virtual void TakeOver(Transform old)
    {
        _parent = old._parent;
        if (_parent is not null)
        {
            // The replacement takes the old one's slot, keeping sibling order. The old transform
            // must still be in its parent's list, or the index is -1 and the write throws.
            var i = _parent._children.IndexOf(old);
            _parent._children[i] = this;
        }
        _children.AddRange(old._children);
        foreach (var child in _children)
        {
            child._parent = this;
        }
        // Cleared so that the moved children are listed under one parent only.
        old._children.Clear();
        _localPosition = old._localPosition;
        _localEuler = old._localEuler;
        _localScale = old._localScale;
        Touch();
    }

    /// <summary>Copies local values (not parent or children) from another transform; used when cloning.</summary>
    internal virtual void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localEuler = other._localEuler;
        _localScale = other._localScale;
        Touch();
    }

    /// <summary>
    /// Skips SetParent's cycle check, removal from the previous parent or scene, activity refresh
    /// and callbacks. The child's local values stay as they are, so its world placement follows
    /// this transform.
    /// </summary>
    internal void AttachChildUnchecked(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        Touch();
    }

    public static Quaternion EulerToQuaternion(Vector3 euler)
    {
        const float d2r = MathF.PI / 180f;
        // Z, then X, then Y, as the engine the game was written for applies them.
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, euler.X * d2r);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, euler.Y * d2r);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, euler.Z * d2r);
        return qy * qx * qz;
    }

    public static Vector3 QuaternionToEuler(Quaternion q)
    {
        // Only z rotation matters for 2D work; recover x and y approximately for completeness.
        const float r2d = 180f / MathF.PI;
        var m = Matrix4x4.CreateFromQuaternion(q);
        // Rounding can push the element slightly past 1, where Asin would return NaN.
        var x = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        float y, z;
        // Within about 0.8 degrees of x = ±90 the elements used here shrink towards 0, and y and z
        // turn about the same axis.
        if (MathF.Abs(m.M32) < 0.9999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Puts the whole turn into y: (90, 30, 10) comes back as (90, 20, 0), the same
            // rotation.
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }
        return new Vector3(Normalize(x * r2d), Normalize(y * r2d), Normalize(z * r2d));
    }

    /// <summary>
    /// Wraps into 0 up to but not including 360: -90 becomes 270, and 359.9995 becomes 0, so
    /// rounding noise around zero doesn't read as a full turn.
    /// </summary>
    private static float Normalize(float degrees)
    {
        degrees %= 360f;
        if (degrees < 0)
        {
            degrees += 360f;
        }
        return MathF.Abs(degrees - 360f) < 1e-3f ? 0f : degrees;
    }
}
