using System.Globalization;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Fonts;

/// <summary>
/// Splits rich text into styled runs: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;color=#rrggbb&gt;</c> or
/// <c>&lt;color=#rrggbbaa&gt;</c> and <c>&lt;size=n&gt;</c>, each closed by its own end tag, nested freely.
/// </summary>
/// <remarks>
/// A tag counts only when it is well formed and properly paired: an unknown tag, a bad value, an opening tag that is
/// never closed and a closing tag that does not close the innermost open tag are all shown as ordinary text. The
/// parser never throws. It reuses its buffers, so parsing allocates only while they grow.
/// </remarks>
public sealed class RichTextParser
{
    private readonly List<Tag> _tags = new();
    private readonly List<int> _open = new();
    private readonly List<Style> _styles = new();
    private readonly List<RichTextRun> _runs = new();

    public IReadOnlyList<RichTextRun> Runs => _runs;

    /// <summary>Parses <paramref name="text"/>; with <paramref name="richText"/> false the whole text is one plain run.</summary>
    public void Parse(string text, bool richText = true)
    {
        _runs.Clear();
        _tags.Clear();
        _open.Clear();
        _styles.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        if (!richText || text.IndexOf('<') < 0)
        {
            _runs.Add(new RichTextRun(0, text.Length, false, false, false, default, 0));
            return;
        }
        FindTags(text);
        PairTags();
        BuildRuns(text);
    }

    /// <summary>The visible text with the honoured tags removed.</summary>
    public static string StripTags(string text)
    {
        var parser = new RichTextParser();
        parser.Parse(text);
        var result = new System.Text.StringBuilder(text.Length);
        foreach (var run in parser.Runs)
        {
            result.Append(text, run.Start, run.Length);
        }
        return result.ToString();
    }

    private void FindTags(string text)
    {
        for (var i = text.IndexOf('<'); i >= 0 && i < text.Length; i = text.IndexOf('<', i + 1))
        {
            var end = text.IndexOf('>', i + 1);
            if (end < 0)
            {
                return;
            }
            var next = text.IndexOf('<', i + 1);
            if (next >= 0 && next < end)
            {
                continue;
            }
            if (TryReadTag(text.AsSpan(i + 1, end - i - 1), out var tag))
            {
                _tags.Add(tag with { Start = i, End = end + 1 });
                i = end;
            }
        }
    }

    private static bool TryReadTag(ReadOnlySpan<char> body, out Tag tag)
    {
        tag = default;
        var closing = body.Length > 0 && body[0] == '/';
        if (closing)
        {
            body = body[1..];
        }
        var eq = body.IndexOf('=');
        var name = eq < 0 ? body : body[..eq];
        var value = eq < 0 ? ReadOnlySpan<char>.Empty : body[(eq + 1)..];
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }
        TagKind kind;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Bold;
        }
        else if (name.Equals("i", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Italic;
        }
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Color;
        }
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Size;
        }
        else
        {
            return false;
        }
        if (closing || kind is TagKind.Bold or TagKind.Italic)
        {
            // End tags and the style switches take no value.
            tag = new Tag(kind, closing, default, 0, 0, 0);
            return eq < 0;
        }
        if (kind == TagKind.Color)
        {
            if (value.Length is not (7 or 9) || value[0] != '#' || !Color.TryParseHex(value, out var color))
            {
                return false;
            }
            tag = new Tag(kind, false, color.ToColor32(), 0, 0, 0);
            return true;
        }
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !(size > 0 && size <= 1000))
        {
            return false;
        }
        tag = new Tag(kind, false, default, size, 0, 0);
        return true;
    }

    private void PairTags()
    {
        for (var t = 0; t < _tags.Count; t++)
        {
            var tag = _tags[t];
            if (!tag.Closing)
            {
                _open.Add(t);
                continue;
            }
            if (_open.Count > 0 && _tags[_open[^1]].Kind == tag.Kind)
            {
                var opener = _open[^1];
                _open.RemoveAt(_open.Count - 1);
                _tags[opener] = _tags[opener] with { Paired = true };
                _tags[t] = tag with { Paired = true };
            }
        }
    }

    private void BuildRuns(string text)
    {
        var style = default(Style);
        var textStart = 0;
        foreach (var tag in _tags)
        {
            if (!tag.Paired)
            {
                continue;
            }
            AddRun(textStart, tag.Start - textStart, style);
            textStart = tag.End;
            if (tag.Closing)
            {
                style = _styles[^1];
                _styles.RemoveAt(_styles.Count - 1);
                continue;
            }
            _styles.Add(style);
            style = tag.Kind switch
            {
                TagKind.Bold => style with { Bold = true },
                TagKind.Italic => style with { Italic = true },
                TagKind.Color => style with { HasColor = true, Color = tag.Color },
                _ => style with { Size = tag.Size },
            };
        }
        AddRun(textStart, text.Length - textStart, style);
    }

    private void AddRun(int start, int length, Style style)
    {
        if (length <= 0)
        {
            return;
        }
        if (_runs.Count > 0)
        {
            var last = _runs[^1];
            // Unpaired tags stay in the text, so their pieces join up with the text around them.
            if (last.Start + last.Length == start && last.Bold == style.Bold && last.Italic == style.Italic &&
                last.HasColor == style.HasColor && last.Color == style.Color && last.Size == style.Size)
            {
                _runs[^1] = last with { Length = last.Length + length };
                return;
            }
        }
        _runs.Add(new RichTextRun(start, length, style.Bold, style.Italic, style.HasColor, style.Color, style.Size));
    }

    private enum TagKind
    {
        Bold,
        Italic,
        Color,
        Size,
    }

    private readonly record struct Tag(TagKind Kind, bool Closing, Color32 Color, float Size, int Start, int End)
    {
        public bool Paired { get; init; }
    }

    private readonly record struct Style(bool Bold, bool Italic, bool HasColor, Color32 Color, float Size);
}
