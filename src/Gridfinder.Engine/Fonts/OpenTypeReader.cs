namespace Gridfinder.Engine.Fonts;

/// <summary>Big-endian reads over a TrueType/OpenType file and its table directory.</summary>
internal static class OpenTypeReader
{
    public static ushort U16(byte[] d, int at) => (ushort)((d[at] << 8) | d[at + 1]);

    public static short I16(byte[] d, int at) => (short)U16(d, at);

    public static uint U32(byte[] d, int at) => (uint)((d[at] << 24) | (d[at + 1] << 16) | (d[at + 2] << 8) | d[at + 3]);

    /// <summary>Offset of the named table in the file, or -1 when the font has none.</summary>
    public static int FindTable(byte[] d, string tag)
    {
        if (d.Length < 12)
        {
            return -1;
        }
        var count = U16(d, 4);
        for (var i = 0; i < count; i++)
        {
            var rec = 12 + 16 * i;
            if (rec + 16 > d.Length)
            {
                return -1;
            }
            if (d[rec] == tag[0] && d[rec + 1] == tag[1] && d[rec + 2] == tag[2] && d[rec + 3] == tag[3])
            {
                var offset = (int)U32(d, rec + 8);
                return offset < d.Length ? offset : -1;
            }
        }
        return -1;
    }
}
