using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Fonts;

/// <summary>
/// Lays out a label: rich-text runs, line breaking, best fit, truncation and alignment, producing
/// <see cref="Glyphs"/> placed in the label's rectangle (layout units, top-left origin, y down).
/// </summary>
/// <remarks>
/// One instance per label. <see cref="Update"/> recomputes only when the string or the settings differ from the last
/// call, so a label whose text is unchanged costs one comparison a frame and allocates nothing; buffers grow and are
/// kept. Measurement uses font-unit metrics only (the atlas is not touched), so it is identical in every backend.
/// Line height comes from the label's own font, scaled by the largest size on the line.
/// </remarks>
/// <example>
/// A label keeps one layout and each frame hands it its rectangle in layout units, then draws it where the rectangle
/// lands on screen (the layout-to-screen scale picks the raster size):
/// <code>
/// _layout.Update(text, new TextSettings(font, fontSize) { Width = rect.width, Height = rect.height, Alignment = alignment });
/// TextMeshBuilder.Emit(_layout, screenRect, color, groupAlpha, clip, drawList);
/// </code>
/// </example>
public sealed class TextLayout
{
    /// <summary>Horizontal shift of a glyph's top per unit of height for <c>&lt;i&gt;</c> (about 11 degrees).</summary>
    public const float ItalicShear = 0.2f;
    private const float Epsilon = 0.001f;

    private readonly RichTextParser _parser = new();
    private readonly bool _measureOnly;
    private LayoutChar[] _chars = new LayoutChar[64];
    private int _charCount;
    private LineSpan[] _spans = new LineSpan[8];
    private int _spanCount;
    private LayoutGlyph[] _glyphs = new LayoutGlyph[64];
    private int _glyphCount;
    private TextLine[] _lines = new TextLine[8];
    private int _lineCount;
    private string? _text;
    private TextSettings _settings;
    private bool _valid;
    private TextLayout? _widthProbe;
    private TextLayout? _heightProbe;

    // Bitmaps resolved by the last emit, reused while the on-screen pixel scale stays the same.
    internal GlyphBitmap?[] Bitmaps = new GlyphBitmap?[64];
    internal float BitmapScale = float.NaN;

    public TextLayout()
    {
    }

    private TextLayout(bool measureOnly) => _measureOnly = measureOnly;

    public string Text => _text ?? "";
    public TextSettings Settings => _settings;
    public ReadOnlySpan<LayoutGlyph> Glyphs => _glyphs.AsSpan(0, _glyphCount);
    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, _lineCount);

    /// <summary>The em size used: <see cref="TextSettings.FontSize"/>, or the size best fit chose.</summary>
    public float FontSizeUsed { get; private set; }

    /// <summary>Width of the widest shown line.</summary>
    public float TextWidth { get; private set; }

    /// <summary>Height of the shown lines, from the first line's ascent to the last line's descent.</summary>
    public float TextHeight { get; private set; }

    /// <summary>The shown text's box in layout units, after alignment.</summary>
    public Rect TextBounds { get; private set; }

    /// <summary>Lines were dropped because they did not fit the height.</summary>
    public bool Truncated { get; private set; }

    /// <summary>Lays the text out unless the text and settings equal those of the last call. True when it recomputed.</summary>
    public bool Update(string? text, in TextSettings settings)
    {
        text ??= "";
        if (_valid && settings == _settings && string.Equals(text, _text, StringComparison.Ordinal))
        {
            return false;
        }
        ArgumentNullException.ThrowIfNull(settings.Font, nameof(settings.Font));
        _text = text;
        _settings = settings;
        _valid = true;
        BitmapScale = float.NaN;
        Compute();
        return true;
    }

    /// <summary>Width the text wants on one line per line feed, at its font size (for layout groups).</summary>
    public float GetPreferredWidth(string? text, in TextSettings settings)
    {
        _widthProbe ??= new TextLayout(measureOnly: true);
        _widthProbe.Update(text, settings with
        {
            HorizontalOverflow = HorizontalWrapMode.Overflow,
            VerticalOverflow = VerticalWrapMode.Overflow,
            BestFit = false,
        });
        return _widthProbe.TextWidth;
    }

    /// <summary>Height the text wants at its font size when wrapped to <see cref="TextSettings.Width"/> (for layout groups).</summary>
    public float GetPreferredHeight(string? text, in TextSettings settings)
    {
        _heightProbe ??= new TextLayout(measureOnly: true);
        _heightProbe.Update(text, settings with { VerticalOverflow = VerticalWrapMode.Overflow, BestFit = false });
        return _heightProbe.TextHeight;
    }

    /// <summary>Forgets the cached result, so the next <see cref="Update"/> lays out again.</summary>
    public void Invalidate() => _valid = false;

    private void Compute()
    {
        var s = _settings;
        var size = s.FontSize;
        BuildChars(s);
        var wrapWidth = s.HorizontalOverflow == HorizontalWrapMode.Wrap ? s.Width : float.PositiveInfinity;
        if (s.BestFit && _charCount > 0)
        {
            size = FindBestFit(s, wrapWidth);
        }
        FontSizeUsed = size;
        BreakLines(size, wrapWidth, out var maxWidth, out var height, out _);
        Place(size, maxWidth, height);
    }

    private float FindBestFit(in TextSettings s, float wrapWidth)
    {
        var lo = Math.Max(1, Math.Min(s.MinSize, s.MaxSize));
        var hi = Math.Max(lo, s.MaxSize);
        if (Fits(hi, s, wrapWidth))
        {
            return hi;
        }
        if (!Fits(lo, s, wrapWidth))
        {
            return lo;
        }
        // lo fits and hi does not: narrow down to the largest fitting size.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (Fits(mid, s, wrapWidth))
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    private bool Fits(float size, in TextSettings s, float wrapWidth)
    {
        BreakLines(size, wrapWidth, out var maxWidth, out var height, out var brokeWord);
        return !brokeWord && height <= s.Height + Epsilon && maxWidth <= s.Width + Epsilon;
    }

    private void BuildChars(in TextSettings s)
    {
        _charCount = 0;
        var text = _text!;
        _parser.Parse(text, s.RichText);
        var baseBold = s.Style is FontStyle.Bold or FontStyle.BoldAndItalic;
        var baseItalic = s.Style is FontStyle.Italic or FontStyle.BoldAndItalic;
        var baseSize = s.FontSize > 0 ? s.FontSize : 1f;
        var runs = _parser.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var face = baseBold || run.Bold ? s.Font.BoldFace ?? s.Font : s.Font;
            var factor = run.Size > 0 ? run.Size / baseSize : 1f;
            var italic = baseItalic || run.Italic;
            var end = run.Start + run.Length;
            for (var i = run.Start; i < end; i++)
            {
                int codepoint = text[i];
                var source = i;
                if (char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
                {
                    codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                    i++;
                }
                var kind = codepoint switch
                {
                    '\n' => CharKind.LineFeed,
                    ' ' or '\t' => CharKind.Space,
                    '\r' or '\u00AD' or '\u200B' or '\uFEFF' => CharKind.Skip,
                    _ => CharKind.Glyph,
                };
                if (kind == CharKind.Skip)
                {
                    continue;
                }
                var drawFace = face;
                var glyph = kind == CharKind.Glyph ? face.FindGlyph(codepoint) : face.FindGlyph(' ');
                if (glyph == 0 && kind == CharKind.Glyph && face.Fallback is { } fallback && fallback.HasGlyph(codepoint))
                {
                    drawFace = fallback;
                    glyph = fallback.FindGlyph(codepoint);
                }
                var advance = drawFace.GetAdvance(glyph) / (float)drawFace.UnitsPerEm;
                if (codepoint == '\t')
                {
                    advance *= 4;
                }
                var kern = 0f;
                if (_charCount > 0)
                {
                    ref readonly var prev = ref _chars[_charCount - 1];
                    if (prev.Face == drawFace && prev.SizeFactor == factor && prev.Kind == CharKind.Glyph && kind == CharKind.Glyph)
                    {
                        kern = drawFace.GetKerning(prev.Glyph, glyph) / (float)drawFace.UnitsPerEm;
                    }
                }
                if (_charCount == _chars.Length)
                {
                    Array.Resize(ref _chars, _chars.Length * 2);
                }
                _chars[_charCount++] = new LayoutChar(drawFace, codepoint, glyph, advance, kern, factor, run.Color, run.HasColor, italic, kind, source);
            }
        }
    }

    // Breaks _chars into _spans at an em size. brokeWord reports a word split between letters for want of width.
    private void BreakLines(float size, float wrapWidth, out float maxWidth, out float height, out bool brokeWord)
    {
        _spanCount = 0;
        maxWidth = 0;
        brokeWord = false;
        var n = _charCount;
        if (n == 0)
        {
            height = 0;
            return;
        }
        var i = 0;
        while (true)
        {
            var lineStart = i;
            var x = 0f;
            var inkEnd = 0f;
            var glyphsOnLine = 0;
            var lastSpace = -1;
            var spaceRunStart = -1;
            var breakRunStart = -1;
            var widthAtSpace = 0f;
            var lineEnd = n;
            var next = n;
            var last = true;
            for (; i < n; i++)
            {
                ref readonly var c = ref _chars[i];
                if (c.Kind == CharKind.LineFeed)
                {
                    lineEnd = i;
                    next = i + 1;
                    last = false;
                    break;
                }
                var scale = size * c.SizeFactor;
                var kern = i > lineStart ? c.Kern * scale : 0f;
                var advance = c.Advance * scale;
                if (c.Kind == CharKind.Space)
                {
                    if (i == lineStart || _chars[i - 1].Kind != CharKind.Space)
                    {
                        spaceRunStart = i;
                    }
                    if (glyphsOnLine > 0)
                    {
                        lastSpace = i;
                        breakRunStart = spaceRunStart;
                        widthAtSpace = inkEnd;
                    }
                    x += advance;
                    continue;
                }
                if (glyphsOnLine > 0 && x + kern + advance > wrapWidth + Epsilon)
                {
                    if (lastSpace >= 0)
                    {
                        // The line ends before the spaces it broke at; the next starts after them.
                        lineEnd = breakRunStart;
                        next = lastSpace + 1;
                        inkEnd = widthAtSpace;
                    }
                    else
                    {
                        lineEnd = i;
                        next = i;
                        brokeWord = true;
                    }
                    last = false;
                    break;
                }
                x += kern + advance;
                inkEnd = x;
                glyphsOnLine++;
            }
            AddSpan(new LineSpan(lineStart, lineEnd, inkEnd, LargestFactor(lineStart, lineEnd)));
            maxWidth = MathF.Max(maxWidth, inkEnd);
            if (last)
            {
                break;
            }
            i = next;
            if (i == n)
            {
                // A trailing line feed opens one more, empty, line.
                AddSpan(new LineSpan(n, n, 0, LargestFactor(n - 1, n)));
                break;
            }
        }
        height = MeasureLines(size, _spanCount, baselines: false);
    }

    private float LargestFactor(int start, int end)
    {
        var largest = 0f;
        for (var k = start; k < end; k++)
        {
            largest = MathF.Max(largest, _chars[k].SizeFactor);
        }
        if (largest > 0)
        {
            return largest;
        }
        // An empty line takes the size of the character that ended it.
        return end < _charCount ? _chars[end].SizeFactor : start < _charCount && start >= 0 ? _chars[start].SizeFactor : 1f;
    }

    private void AddSpan(in LineSpan span)
    {
        if (_spanCount == _spans.Length)
        {
            Array.Resize(ref _spans, _spans.Length * 2);
        }
        _spans[_spanCount++] = span;
    }

    // Height of the first lineCount spans; with baselines, stores each span's baseline (from the top of the block).
    private float MeasureLines(float size, int lineCount, bool baselines)
    {
        if (lineCount == 0)
        {
            return 0;
        }
        var font = _settings.Font;
        var em = 1f / font.UnitsPerEm;
        float ascent = font.Ascender * em, descent = -font.Descender * em, gap = font.LineGap * em;
        var spacing = _settings.LineSpacing;
        var baseline = ascent * size * _spans[0].Factor;
        for (var l = 0; l < lineCount; l++)
        {
            if (l > 0)
            {
                var prev = size * _spans[l - 1].Factor;
                var cur = size * _spans[l].Factor;
                baseline += (descent * prev + gap * cur + ascent * cur) * spacing;
            }
            if (baselines)
            {
                _spans[l].Baseline = baseline;
            }
        }
        return baseline + descent * size * _spans[lineCount - 1].Factor;
    }

    private int VisibleLineCount(float size)
    {
        if (_settings.VerticalOverflow == VerticalWrapMode.Overflow)
        {
            return _spanCount;
        }
        var count = 0;
        while (count < _spanCount && MeasureLines(size, count + 1, baselines: false) <= _settings.Height + Epsilon)
        {
            count++;
        }
        return count;
    }

    private void Place(float size, float maxWidth, float fullHeight)
    {
        var s = _settings;
        var visible = VisibleLineCount(size);
        Truncated = visible < _spanCount;
        var height = visible == _spanCount ? fullHeight : MeasureLines(size, visible, baselines: false);
        MeasureLines(size, visible, baselines: true);
        var column = (int)s.Alignment % 3;
        var row = (int)s.Alignment / 3;
        var top = (s.Height - height) * row * 0.5f;
        var font = s.Font;
        var em = 1f / font.UnitsPerEm;
        _glyphCount = 0;
        _lineCount = 0;
        var widest = 0f;
        var left = float.PositiveInfinity;
        EnsureLines(visible);
        for (var l = 0; l < visible; l++)
        {
            ref readonly var span = ref _spans[l];
            widest = MathF.Max(widest, span.Width);
            var lineX = (s.Width - span.Width) * column * 0.5f;
            left = MathF.Min(left, lineX);
            var baseline = top + span.Baseline;
            var firstGlyph = _glyphCount;
            if (!_measureOnly)
            {
                var x = lineX;
                for (var k = span.Start; k < span.End; k++)
                {
                    ref readonly var c = ref _chars[k];
                    var glyphSize = size * c.SizeFactor;
                    x += k > span.Start ? c.Kern * glyphSize : 0f;
                    if (c.Kind == CharKind.Glyph && glyphSize > 0)
                    {
                        AddGlyph(new LayoutGlyph(c.Face, c.Codepoint, x, baseline, glyphSize, c.Color, c.HasColor, c.Italic));
                    }
                    x += c.Advance * glyphSize;
                }
            }
            var startIndex = span.Start < _charCount ? _chars[span.Start].Source : _text!.Length;
            var endIndex = span.End < _charCount ? _chars[span.End].Source : _text!.Length;
            _lines[_lineCount++] = new TextLine(startIndex, Math.Max(startIndex, endIndex), firstGlyph, _glyphCount - firstGlyph,
                lineX, span.Width, baseline, font.Ascender * em * size * span.Factor, -font.Descender * em * size * span.Factor);
        }
        TextWidth = visible == _spanCount ? maxWidth : widest;
        TextHeight = height;
        TextBounds = visible == 0 ? new Rect(0, top, 0, 0) : new Rect(left, top, widest, height);
        if (Bitmaps.Length < _glyphCount)
        {
            Bitmaps = new GlyphBitmap?[_glyphs.Length];
        }
    }

    private void EnsureLines(int count)
    {
        if (_lines.Length < count)
        {
            _lines = new TextLine[Math.Max(count, _lines.Length * 2)];
        }
    }

    private void AddGlyph(in LayoutGlyph glyph)
    {
        if (_glyphCount == _glyphs.Length)
        {
            Array.Resize(ref _glyphs, _glyphs.Length * 2);
        }
        _glyphs[_glyphCount++] = glyph;
    }

    private enum CharKind : byte
    {
        Glyph,
        Space,
        LineFeed,
        Skip,
    }

    // Size-independent facts about one character; advances and kerning in ems.
    private readonly record struct LayoutChar(
        Font Face, int Codepoint, int Glyph, float Advance, float Kern, float SizeFactor, Color32 Color, bool HasColor, bool Italic,
        CharKind Kind, int Source);

    private struct LineSpan(int start, int end, float width, float factor)
    {
        public readonly int Start = start;
        public readonly int End = end;
        public readonly float Width = width;
        public readonly float Factor = factor;
        public float Baseline;
    }
}
