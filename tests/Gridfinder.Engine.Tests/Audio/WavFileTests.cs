/*
 * Checks WavFile against byte arrays built in memory, so that no sample files are needed. Wav
 * assembles a RIFF file whose header fields the caller picks freely, including combinations that
 * make no sense, and the two data tables feed the results to Read. Good files are compared sample
 * by sample, bad ones must fail with an InvalidDataException naming the source. A last test sends
 * a clip through Write and back.
 */
using System.Buffers.Binary;
using Gridfinder.Engine.Audio;

namespace Gridfinder.Engine.Tests.Audio;

public sealed class WavFileTests
{
    /// <summary>
    /// dataSize overrides the length stated in the data chunk without changing the bytes written,
    /// which lets a header claim more than the file holds.
    /// </summary>
    private static byte[] Wav(ushort format, ushort channels, int rate, ushort bits, byte[] data, uint? dataSize = null,
        bool extraChunk = false)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // Placeholder for the RIFF size, filled in below once the total length is known.
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            // An odd-sized chunk, which the format pads to an even length.
            w.Write("LIST"u8);
            w.Write(3);
            w.Write(new byte[4]);
        }
        w.Write("fmt "u8);
        w.Write(16);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        w.Write("data"u8);
        w.Write(dataSize ?? (uint)data.Length);
        w.Write(data);
        w.Flush();
        var bytes = ms.ToArray();
        // The size field leaves out the 8 bytes of the RIFF tag and of the field itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    private static byte[] Floats(params float[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4), values[i]);
        }
        return bytes;
    }

    // file bytes -> channels, samples expected
    public static TheoryData<string, byte[], int, float[]> Decodable => new()
    {
        { "8-bit", Wav(1, 1, 8000, 8, [0, 128, 255]), 1, [-1f, 0f, 127 / 128f] },
        { "16-bit stereo", Wav(1, 2, 8000, 16, [0x00, 0x80, 0xFF, 0x7F]), 2, [-1f, 32767 / 32768f] },
        { "24-bit", Wav(1, 1, 8000, 24, [0x00, 0x00, 0xC0, 0x00, 0x00, 0x40]), 1, [-0.5f, 0.5f] },
        { "float", Wav(3, 1, 8000, 32, Floats(0.25f, -0.75f, float.NaN)), 1, [0.25f, -0.75f, 0f] },
        { "padded chunk first", Wav(1, 1, 8000, 16, [0x00, 0x40], extraChunk: true), 1, [0.5f] },
        { "size past the end", Wav(1, 1, 8000, 16, [0x00, 0x40, 0x00], dataSize: 1000), 1, [0.5f] },
        { "streamed size", Wav(1, 1, 8000, 16, [0x00, 0xC0], dataSize: uint.MaxValue), 1, [-0.5f] },
    };

    /// <summary>
    /// 8-bit samples are unsigned around 128, so 255 gives 127 / 128; wider integers are signed and
    /// little-endian, so FF 7F gives 32767 / 32768. NaN is read as 0. When the stated size runs
    /// past the end, the bytes present are used and an odd trailing byte is dropped: three bytes at
    /// 16 bits give one sample.
    /// </summary>
    [Theory, MemberData(nameof(Decodable))]
    public void Reads_every_supported_sample_format(string label, byte[] file, int channels, float[] expected)
    {
        var clip = WavFile.Read(new MemoryStream(file), label);

        Assert.Equal(channels, clip.channels);
        Assert.Equal(8000, clip.frequency);
        Assert.Equal(expected, clip.data.ToArray());
    }

    /// <summary>
    /// Cutting at byte 36 keeps the 12-byte RIFF header and the 24-byte fmt chunk, so the file ends
    /// just where the data chunk would start.
    /// </summary>
    public static TheoryData<string, byte[]> Undecodable => new()
    {
        { "not riff", "RIFX\0\0\0\0WAVE"u8.ToArray() },
        { "cut header", "RIFF"u8.ToArray() },
        { "no data", Wav(1, 1, 8000, 16, [])[..36] },
        { "five channels", Wav(1, 5, 8000, 16, new byte[10]) },
        { "12-bit", Wav(1, 1, 8000, 12, new byte[4]) },
        { "compressed", Wav(2, 1, 8000, 4, new byte[4]) },
        { "zero rate", Wav(1, 1, 0, 16, new byte[4]) },
    };

    [Theory, MemberData(nameof(Undecodable))]
    public void Rejects_what_it_cannot_read_with_a_named_error(string label, byte[] file)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavFile.Read(new MemoryStream(file), label));

        Assert.Contains(label, e.Message);
    }

    [Fact]
    public void A_written_clip_reads_back_within_16_bit_precision()
    {
        // The two appended values lie outside the -1 to 1 range to show that writing clamps them.
        // They bring the count to 202, which is still even as stereo needs.
        var samples = Enumerable.Range(0, 200).Select(i => MathF.Sin(i * 0.1f) * 0.9f).Append(1.5f).Append(-2f).ToArray();
        var clip = AudioClip.Create("tone", samples, 2, 22050);
        using var ms = new MemoryStream();

        WavFile.Write(ms, clip);
        // Write leaves the stream at its end, so it is rewound before reading.
        ms.Position = 0;
        var back = AudioClip.LoadWav(ms, "tone");

        Assert.Equal((clip.channels, clip.frequency, clip.samples), (back.channels, back.frequency, back.samples));
        for (var i = 0; i < samples.Length; i++)
        {
            // About two 16-bit steps of 1 / 32768, which leaves room for rounding in both
            // directions.
            Assert.Equal(Math.Clamp(samples[i], -1f, 1f), back.data[i], 1f / 16000);
        }
    }
}
