namespace Gridfinder.Engine.Rendering;

/// <summary>
/// A CPU-side RGBA8 image. Backends upload it on first use and again whenever <see cref="Version"/> changes.
/// </summary>
/// <remarks>Pixels are row-major from the top row, four bytes (r, g, b, a) each, straight (not premultiplied) alpha.</remarks>
public sealed class Texture
{
    private static int s_nextId;

    public Texture(int width, int height, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
        Id = Interlocked.Increment(ref s_nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Bilinear sampling when drawn scaled; false for pixel-art or exact glyph sampling.</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    /// <summary>Call after changing <see cref="Pixels"/> so backends upload the new contents.</summary>
    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Core.Color32 c)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = c.r;
        Pixels[i + 1] = c.g;
        Pixels[i + 2] = c.b;
        Pixels[i + 3] = c.a;
    }

    public Core.Color32 GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Core.Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>A 1x1 opaque white texture, used for untextured quads.</summary>
    public static Texture White { get; } = CreateWhite();

    private static Texture CreateWhite()
    {
        var t = new Texture(1, 1, "white");
        t.SetPixel(0, 0, Core.Color32.White);
        return t;
    }
}
