/*
 * Walks a font's GSUB table from lookup list to lookup to subtable and collects each ligature as a
 * name mapped to its glyph index. Read fills one dictionary that it passes down to
 * ReadLigatureSubtable, which pairs the glyphs from ReadCoverage with the subtable's ligature
 * sets. Offsets in the table are relative to the structure that holds them, so each step adds to
 * its own base. No state is kept between calls; Font caches the result and turns the glyph indices
 * into characters.
 */
namespace Gridfinder.Engine.Fonts;

/// <summary>
/// The ligature substitutions (GSUB lookup type 4, also through type 7 extensions) of a font, as glyph sequences
/// spelled out in the characters that map to them. Icon fonts name their icons this way ("settings" → gear).
/// </summary>
internal static class LigatureTable
{
    /// <summary>Reads every ligature whose components all map back to a character; malformed tables yield what was readable.</summary>
    public static Dictionary<string, int> Read(byte[] d, IReadOnlyDictionary<int, char> glyphToChar)
    {
        var result = new Dictionary<string, int>(StringComparer.Ordinal);
        var gsub = OpenTypeReader.FindTable(d, "GSUB");
        if (gsub < 0)
        {
            return result;
        }
        try
        {
            var lookupList = gsub + OpenTypeReader.U16(d, gsub + 8);
            var lookupCount = OpenTypeReader.U16(d, lookupList);
            for (var l = 0; l < lookupCount; l++)
            {
                var lookup = lookupList + OpenTypeReader.U16(d, lookupList + 2 + 2 * l);
                var type = OpenTypeReader.U16(d, lookup);
                var subCount = OpenTypeReader.U16(d, lookup + 4);
                for (var s = 0; s < subCount; s++)
                {
                    var sub = lookup + OpenTypeReader.U16(d, lookup + 6 + 2 * s);
                    var subType = type;
                    // An extension subtable only wraps another one: its real type is at +2 and a
                    // 32-bit offset, counted from the wrapper itself, at +4. The type must be read
                    // before sub moves.
                    if (type == 7)
                    {
                        subType = OpenTypeReader.U16(d, sub + 2);
                        sub += (int)OpenTypeReader.U32(d, sub + 4);
                    }
                    if (subType == 4)
                    {
                        ReadLigatureSubtable(d, sub, glyphToChar, result);
                    }
                }
            }
        }
        catch (IndexOutOfRangeException)
        {
            // A truncated table: keep the ligatures read before the damage.
        }
        return result;
    }

    private static void ReadLigatureSubtable(byte[] d, int sub, IReadOnlyDictionary<int, char> glyphToChar, Dictionary<string, int> result)
    {
        if (OpenTypeReader.U16(d, sub) != 1)
        {
            return;
        }
        var coverage = ReadCoverage(d, sub + OpenTypeReader.U16(d, sub + 2));
        var setCount = OpenTypeReader.U16(d, sub + 4);
        Span<char> name = stackalloc char[128];
        // Coverage entry i is the first glyph of every ligature in set i, so the list's order
        // matters and the shorter count ends the loop.
        for (var i = 0; i < setCount && i < coverage.Count; i++)
        {
            if (!glyphToChar.TryGetValue(coverage[i], out var first))
            {
                continue;
            }
            var set = sub + OpenTypeReader.U16(d, sub + 6 + 2 * i);
            var ligCount = OpenTypeReader.U16(d, set);
            for (var k = 0; k < ligCount; k++)
            {
                var lig = set + OpenTypeReader.U16(d, set + 2 + 2 * k);
                var ligGlyph = OpenTypeReader.U16(d, lig);
                var compCount = OpenTypeReader.U16(d, lig + 2);
                // The count includes the first glyph, which is not stored here: "settings" has
                // compCount 8 but 7 stored glyphs, at lig + 4 to lig + 16.
                if (compCount == 0 || compCount > name.Length)
                {
                    continue;
                }
                name[0] = first;
                var ok = true;
                for (var c = 1; c < compCount && ok; c++)
                {
                    ok = glyphToChar.TryGetValue(OpenTypeReader.U16(d, lig + 4 + 2 * (c - 1)), out name[c]);
                }
                if (ok)
                {
                    // The first ligature read for a name wins. The string copies the characters,
                    // as the buffer is reused.
                    result.TryAdd(new string(name[..compCount]), ligGlyph);
                }
            }
        }
    }

    private static List<int> ReadCoverage(byte[] d, int at)
    {
        var glyphs = new List<int>();
        var format = OpenTypeReader.U16(d, at);
        var count = OpenTypeReader.U16(d, at + 2);
        if (format == 1)
        {
            for (var i = 0; i < count; i++)
            {
                glyphs.Add(OpenTypeReader.U16(d, at + 4 + 2 * i));
            }
        }
        else if (format == 2)
        {
            for (var i = 0; i < count; i++)
            {
                var rec = at + 4 + 6 * i;
                int start = OpenTypeReader.U16(d, rec), end = OpenTypeReader.U16(d, rec + 2);
                // Both ends are included: 10 to 12 adds 10, 11 and 12. The int counter lets a
                // range ending at 65535 finish.
                for (var g = start; g <= end; g++)
                {
                    glyphs.Add(g);
                }
            }
        }
        // Any other format gives an empty list, so the subtable adds no ligatures.
        return glyphs;
    }
}
