using Gridfinder.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gridfinder.Engine.Raylib;

/// <summary>
/// GPU copies of engine textures, keyed by <see cref="Texture.Id"/>. A copy is refreshed when its texture's
/// version or sampling changes and freed once it has gone unused for <see cref="EvictAfterFrames"/> frames.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    public const int EvictAfterFrames = 600;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool Smooth;
        public long LastUsedFrame;
    }

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _stale = new();
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>Returns the GL id to draw <paramref name="texture"/> with, uploading it first when needed.</summary>
    public uint Resolve(Texture texture)
    {
        if (!_entries.TryGetValue(texture.Id, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version, Smooth = !texture.Smooth };
            _entries.Add(texture.Id, entry);
        }
        else if (entry.Version != texture.Version)
        {
            fixed (byte* pixels = texture.Pixels)
            {
                RL.UpdateTexture(entry.Gpu, pixels);
            }
            entry.Version = texture.Version;
        }
        if (entry.Smooth != texture.Smooth)
        {
            RL.SetTextureFilter(entry.Gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            entry.Smooth = texture.Smooth;
        }
        entry.LastUsedFrame = _frame;
        return entry.Gpu.Id;
    }

    /// <summary>Whether the GPU copy of <paramref name="texture"/> is up to date, so a frame drawn with it would look as the last one did.</summary>
    public bool IsCurrent(Texture texture) =>
        _entries.TryGetValue(texture.Id, out var entry) && entry.Version == texture.Version && entry.Smooth == texture.Smooth;

    /// <summary>Ends a frame; every few seconds frees the copies nothing has drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
        {
            return;
        }
        foreach (var (id, entry) in _entries)
        {
            if (_frame - entry.LastUsedFrame > EvictAfterFrames)
            {
                _stale.Add(id);
            }
        }
        foreach (var id in _stale)
        {
            RL.UnloadTexture(_entries[id].Gpu);
            _entries.Remove(id);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            RL.UnloadTexture(entry.Gpu);
        }
        _entries.Clear();
    }

    private static Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = RL.LoadTextureFromImage(image);
        }
        if (gpu.Id == 0)
        {
            throw new InvalidOperationException($"Could not upload texture '{texture.Name}' ({texture.Width}x{texture.Height})");
        }
        // Raylib repeats by default, which bleeds the opposite edge into a sliced sprite's border when filtered.
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }
}
