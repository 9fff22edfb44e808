using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.Raylib;

/// <summary>
/// Groups a frame's quads into draw batches of one texture and one clip, moving a quad forward past batches
/// it does not overlap so that interleaved sprites and glyphs share batches.
/// </summary>
/// <remarks>
/// A quad may only be drawn earlier than the batches it overlaps nowhere, so every pixel still sees its quads in
/// painter's order. Overlap is judged on bounding boxes cut to the clip and the framebuffer, which errs on the
/// side of keeping order. Quads that cannot reach a pixel (transparent, off the framebuffer, outside their
/// clip) are left out. Storage is kept between frames, so a steady frame allocates nothing.
/// </remarks>
internal sealed class QuadBatcher
{
    /// <summary>How many batches back a quad may travel; bounds the work per quad.</summary>
    public const int LookBack = 16;

    internal struct Batch
    {
        public Texture Texture;
        public bool HasClip;
        public Rect Clip;
        public float MinX, MinY, MaxX, MaxY;
        public int Head, Tail, Count;
    }

    private Batch[] _batches = new Batch[64];
    private int[] _next = new int[1024];

    public int BatchCount { get; private set; }

    public ReadOnlySpan<Batch> Batches => _batches.AsSpan(0, BatchCount);

    /// <summary>The quad drawn after <paramref name="quad"/> in its batch, or -1 after the batch's last.</summary>
    public int Next(int quad) => _next[quad];

    public void Build(ReadOnlySpan<DrawQuad> quads, int width, int height)
    {
        BatchCount = 0;
        if (_next.Length < quads.Length)
        {
            Array.Resize(ref _next, Math.Max(quads.Length, _next.Length * 2));
        }
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            if (q.Color.a == 0 || !TryGetDrawnBox(q, width, height, out var minX, out var minY, out var maxX, out var maxY))
            {
                continue;
            }
            var texture = q.Texture ?? Texture.White;
            var target = -1;
            for (var k = BatchCount - 1; k >= 0 && k >= BatchCount - LookBack; k--)
            {
                ref var b = ref _batches[k];
                if (ReferenceEquals(b.Texture, texture) && b.HasClip == q.HasClip && (!q.HasClip || b.Clip == q.Clip))
                {
                    target = k;
                    break;
                }
                if (maxX > b.MinX && minX < b.MaxX && maxY > b.MinY && minY < b.MaxY)
                {
                    break;
                }
            }
            _next[i] = -1;
            if (target < 0)
            {
                if (BatchCount == _batches.Length)
                {
                    Array.Resize(ref _batches, _batches.Length * 2);
                }
                _batches[BatchCount++] = new Batch
                {
                    Texture = texture,
                    HasClip = q.HasClip,
                    Clip = q.Clip,
                    MinX = minX,
                    MinY = minY,
                    MaxX = maxX,
                    MaxY = maxY,
                    Head = i,
                    Tail = i,
                    Count = 1,
                };
                continue;
            }
            ref var joined = ref _batches[target];
            _next[joined.Tail] = i;
            joined.Tail = i;
            joined.Count++;
            joined.MinX = MathF.Min(joined.MinX, minX);
            joined.MinY = MathF.Min(joined.MinY, minY);
            joined.MaxX = MathF.Max(joined.MaxX, maxX);
            joined.MaxY = MathF.Max(joined.MaxY, maxY);
        }
    }

    /// <summary>Drops the texture references so that textures nobody draws any more can be collected.</summary>
    public void Release() => Array.Clear(_batches, 0, BatchCount);

    /// <summary>The part of the quad's bounding box that can reach pixels; false when none can.</summary>
    private static bool TryGetDrawnBox(in DrawQuad q, int width, int height,
        out float minX, out float minY, out float maxX, out float maxY)
    {
        minX = MathF.Max(0, MathF.Min(MathF.Min(q.P0.X, q.P1.X), MathF.Min(q.P2.X, q.P3.X)));
        maxX = MathF.Min(width, MathF.Max(MathF.Max(q.P0.X, q.P1.X), MathF.Max(q.P2.X, q.P3.X)));
        minY = MathF.Max(0, MathF.Min(MathF.Min(q.P0.Y, q.P1.Y), MathF.Min(q.P2.Y, q.P3.Y)));
        maxY = MathF.Min(height, MathF.Max(MathF.Max(q.P0.Y, q.P1.Y), MathF.Max(q.P2.Y, q.P3.Y)));
        if (q.HasClip)
        {
            minX = MathF.Max(minX, q.Clip.xMin);
            minY = MathF.Max(minY, q.Clip.yMin);
            maxX = MathF.Min(maxX, q.Clip.xMax);
            maxY = MathF.Min(maxY, q.Clip.yMax);
        }
        // Written so that a NaN corner, which compares false everywhere, keeps the quad rather than losing it.
        return !(maxX <= minX || maxY <= minY);
    }
}
