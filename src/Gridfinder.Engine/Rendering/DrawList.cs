using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Rendering;

/// <summary>
/// The frame's drawing, in painter's order. Reused from frame to frame: <see cref="Clear"/> keeps the storage,
/// so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawQuad[] _quads = new DrawQuad[1024];

    public Color ClearColor { get; set; } = new(0.1f, 0.1f, 0.12f);
    public int Count { get; private set; }

    public ReadOnlySpan<DrawQuad> Quads => _quads.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawQuad Add()
    {
        if (Count == _quads.Length)
        {
            Array.Resize(ref _quads, _quads.Length * 2);
        }
        ref var q = ref _quads[Count++];
        q = default;
        return ref q;
    }

    public void Add(in DrawQuad quad) => Add() = quad;

    /// <summary>Whether <paramref name="other"/> draws exactly what this list draws: same clear colour, same quads in the same order.</summary>
    public bool SameAs(DrawList other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (Count != other.Count || ClearColor != other.ClearColor)
        {
            return false;
        }
        var mine = Quads;
        var theirs = other.Quads;
        for (var i = 0; i < mine.Length; i++)
        {
            if (!DrawQuad.Same(mine[i], theirs[i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Copies another list's contents (tests keep the last frame's drawing this way).</summary>
    public void CopyFrom(DrawList other)
    {
        if (_quads.Length < other.Count)
        {
            _quads = new DrawQuad[other._quads.Length];
        }
        other.Quads.CopyTo(_quads);
        Count = other.Count;
        ClearColor = other.ClearColor;
    }
}
