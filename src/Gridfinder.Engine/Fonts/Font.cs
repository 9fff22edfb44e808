using StbTrueTypeSharp;

namespace Gridfinder.Engine.Fonts;

/// <summary>
/// One TrueType face: its metrics in font units, character to glyph mapping, advances, kerning and, through its
/// <see cref="Atlas"/>, rasterised glyphs.
/// </summary>
/// <remarks>
/// Metrics come straight from the font's tables and scale linearly with size (no hinting), so a measurement is the
/// same in every backend and at every atlas bucket. Sizes are em sizes: a 40-unit font has 40 units per em.
/// Not thread-safe; use it from the main thread.
/// </remarks>
public sealed class Font : IDisposable
{
    private const int DirectCacheSize = 0x800;

    private readonly StbTrueType.stbtt_fontinfo _info;
    private readonly ushort[] _advances;
    private readonly int[] _directGlyphs = new int[DirectCacheSize];
    private readonly Dictionary<int, int> _glyphs = new();
    private readonly Dictionary<int, short> _kerning = new();
    private Dictionary<string, int>? _ligatures;
    private Dictionary<int, int>? _glyphToCodepoint;
    private byte[] _rasterScratch = [];
    private static int s_nextId;

    public Font(byte[] data, string name, FontAtlas? atlas = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);
        var head = OpenTypeReader.FindTable(data, "head");
        var hhea = OpenTypeReader.FindTable(data, "hhea");
        var hmtx = OpenTypeReader.FindTable(data, "hmtx");
        var maxp = OpenTypeReader.FindTable(data, "maxp");
        if (head < 0 || hhea < 0 || hmtx < 0 || maxp < 0)
        {
            throw new InvalidDataException($"Font '{name}' lacks a head, hhea, hmtx or maxp table");
        }
        _info = StbTrueType.CreateFont(data, 0) ?? throw new InvalidDataException($"Font '{name}' could not be read");
        UnitsPerEm = OpenTypeReader.U16(data, head + 18);
        BoundsMinX = OpenTypeReader.I16(data, head + 36);
        BoundsMinY = OpenTypeReader.I16(data, head + 38);
        BoundsMaxX = OpenTypeReader.I16(data, head + 40);
        BoundsMaxY = OpenTypeReader.I16(data, head + 42);
        Ascender = OpenTypeReader.I16(data, hhea + 4);
        Descender = OpenTypeReader.I16(data, hhea + 6);
        LineGap = OpenTypeReader.I16(data, hhea + 8);
        GlyphCount = OpenTypeReader.U16(data, maxp + 4);

        // Glyphs past the last long metric share its advance.
        var longMetrics = Math.Max(1, (int)OpenTypeReader.U16(data, hhea + 34));
        _advances = new ushort[GlyphCount];
        for (var g = 0; g < GlyphCount; g++)
        {
            _advances[g] = OpenTypeReader.U16(data, hmtx + 4 * Math.Min(g, longMetrics - 1));
        }
        Array.Fill(_directGlyphs, -1);
        Atlas = atlas ?? new FontAtlas();
    }

    public static Font Load(string path, FontAtlas? atlas = null) =>
        new(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path), atlas);

    public int Id { get; }
    public string Name { get; }
    internal byte[] Data { get; }
    public FontAtlas Atlas { get; }

    public int UnitsPerEm { get; }
    /// <summary>Height above the baseline in font units (positive).</summary>
    public int Ascender { get; }
    /// <summary>Depth below the baseline in font units (negative, as fonts store it).</summary>
    public int Descender { get; }
    public int LineGap { get; }
    public int GlyphCount { get; }
    public int BoundsMinX { get; }
    public int BoundsMinY { get; }
    public int BoundsMaxX { get; }
    public int BoundsMaxY { get; }

    /// <summary>The face that rich-text <c>&lt;b&gt;</c> switches to; null keeps this face.</summary>
    public Font? BoldFace { get; set; }

    /// <summary>The face asked for characters this one lacks (the icon font, so icons mix into labels).</summary>
    public Font? Fallback { get; set; }

    /// <summary>Font units to layout units at an em size.</summary>
    public float ScaleForSize(float size) => size / UnitsPerEm;

    /// <summary>Distance from one baseline to the next at an em size, before line spacing.</summary>
    public float LineHeight(float size) => (Ascender - Descender + LineGap) * ScaleForSize(size);

    /// <summary>The glyph index of a character, 0 (the missing glyph) when the face has none.</summary>
    public int FindGlyph(int codepoint)
    {
        if ((uint)codepoint < DirectCacheSize)
        {
            ref var slot = ref _directGlyphs[codepoint];
            if (slot < 0)
            {
                slot = StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
            }
            return slot;
        }
        if (!_glyphs.TryGetValue(codepoint, out var glyph))
        {
            glyph = StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
            _glyphs[codepoint] = glyph;
        }
        return glyph;
    }

    public bool HasGlyph(int codepoint) => FindGlyph(codepoint) != 0;

    /// <summary>Horizontal advance of a glyph in font units.</summary>
    public int GetAdvance(int glyph) => (uint)glyph < (uint)_advances.Length ? _advances[glyph] : 0;

    /// <summary>Kerning adjustment between two glyphs in font units (from GPOS pair adjustments or the kern table).</summary>
    public int GetKerning(int leftGlyph, int rightGlyph)
    {
        if (leftGlyph == 0 || rightGlyph == 0)
        {
            return 0;
        }
        var key = (leftGlyph << 16) | (rightGlyph & 0xFFFF);
        if (!_kerning.TryGetValue(key, out var kern))
        {
            kern = (short)StbTrueType.stbtt_GetGlyphKernAdvance(_info, leftGlyph, rightGlyph);
            _kerning[key] = kern;
        }
        return kern;
    }

    /// <summary>Width of plain text (no tags, no wrapping, no fallback) at an em size.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        var units = 0;
        var previous = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var glyph = FindGlyph(text[i]);
            units += GetAdvance(glyph) + GetKerning(previous, glyph);
            previous = glyph;
        }
        return units * ScaleForSize(size);
    }

    /// <summary>
    /// The character of a ligature's glyph, such as an icon font's "settings". False when the font has no such
    /// ligature or its glyph has no character of its own.
    /// </summary>
    public bool TryFindLigature(string name, out int codepoint)
    {
        codepoint = 0;
        if (_ligatures is null)
        {
            BuildLigatureMaps();
        }
        return _ligatures!.TryGetValue(name, out var glyph) && _glyphToCodepoint!.TryGetValue(glyph, out codepoint);
    }

    /// <summary>Every ligature name of the font (icon names for an icon font).</summary>
    public IEnumerable<string> LigatureNames
    {
        get
        {
            if (_ligatures is null)
            {
                BuildLigatureMaps();
            }
            return _ligatures!.Keys;
        }
    }

    private void BuildLigatureMaps()
    {
        var glyphToChar = new Dictionary<int, char>();
        for (var c = ' ' + 1; c < 0x7F; c++)
        {
            var g = FindGlyph(c);
            if (g != 0)
            {
                glyphToChar.TryAdd(g, (char)c);
            }
        }
        _ligatures = LigatureTable.Read(Data, glyphToChar);
        // Icon glyphs live in the private use area; only those reached by a character can be drawn as text.
        _glyphToCodepoint = new Dictionary<int, int>();
        if (_ligatures.Count == 0)
        {
            return;
        }
        // Asked of the face directly: through FindGlyph each of these 6,400 look-ups would be kept for good.
        for (var cp = 0xE000; cp <= 0xF8FF; cp++)
        {
            var g = StbTrueType.stbtt_FindGlyphIndex(_info, cp);
            if (g != 0)
            {
                _glyphToCodepoint.TryAdd(g, cp);
            }
        }
    }

    /// <summary>Rasterises one character at a pixel em size into a coverage bitmap; empty for blank glyphs.</summary>
    /// <remarks>
    /// The coverage lies in a scratch buffer this face reuses (rows of <see cref="GlyphRaster.Stride"/> bytes from
    /// <see cref="GlyphRaster.Start"/>), so it is valid only until the next call: the atlas copies it at once.
    /// Only the glyph's own box is drawn, with the parsed face: stb's one-call baker would parse the face again and
    /// clear a box the size of its largest glyph each time, which for the icon face costs a millisecond a glyph.
    /// </remarks>
    internal unsafe GlyphRaster Rasterize(int codepoint, int pixelSize)
    {
        var glyph = FindGlyph(codepoint);
        // Sized by ascent-to-descent height, as stb's baker sizes, at the height that gives our em scale.
        var scale = StbTrueType.stbtt_ScaleForPixelHeight(_info, (Ascender - Descender) * ScaleForSize(pixelSize));
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(_info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        int width = x1 - x0, height = y1 - y0;
        if (width <= 0 || height <= 0)
        {
            return default;
        }
        if (_rasterScratch.Length < width * height)
        {
            _rasterScratch = new byte[Math.Max(width * height, _rasterScratch.Length * 2)];
        }
        fixed (byte* pixels = _rasterScratch)
        {
            new Span<byte>(pixels, width * height).Clear();
            StbTrueType.stbtt_MakeGlyphBitmap(_info, pixels, width, height, width, scale, scale, glyph);
        }
        return new GlyphRaster(width, height, x0, y0, _rasterScratch, 0, width);
    }

    public void Dispose() => _info.Dispose();

    public override string ToString() => Name;
}
