/*
 * Converts between RIFF WAVE bytes and AudioClip float samples held wholly in memory. Read checks
 * the 12-byte file header, then walks the chunks until it meets the sample data, passing over
 * chunks it does not know. The format chunk has to come before the data chunk, because its fields
 * are handed to ReadData for checking and then to Decode for conversion. Malformed input surfaces
 * as InvalidDataException carrying the clip's name. Write goes the other way with a fixed 44-byte
 * header and 16-bit samples.
 */
using System.Buffers.Binary;

namespace Gridfinder.Engine.Audio;

/// <summary>Reads and writes RIFF WAVE files.</summary>
public static class WavFile
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Reads a whole WAV stream into a clip.</summary>
    /// <exception cref="InvalidDataException">Not RIFF/WAVE, an unsupported format, or cut short.</exception>
    public static AudioClip Read(Stream stream, string name)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (!stream.CanSeek)
        {
            // Sizes in the file are checked against the real length, which only a seekable stream knows.
            using var copy = new MemoryStream();
            // Buffers everything from the stream's current position; only the copy is disposed, so
            // the caller's stream stays open.
            stream.CopyTo(copy);
            copy.Position = 0;
            return Read(copy, name);
        }
        Span<byte> header = stackalloc byte[12];
        ReadExactly(stream, header, name);
        if (!header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"'{name}' is not a RIFF WAVE file");
        }

        ushort format = 0, channels = 0, bits = 0;
        var rate = 0;
        var haveFormat = false;
        // One buffer serves every chunk header, and id is a view into it, so id is valid only
        // until the next header is read. The stackalloc stays outside the loop because stack space
        // is released only when the method returns.
        Span<byte> chunk = stackalloc byte[8];
        while (true)
        {
            // A partial header of 1 to 7 bytes at the end counts as the end of the file, just like
            // no bytes at all.
            if (!TryReadExactly(stream, chunk))
            {
                throw new InvalidDataException($"'{name}' has no data chunk");
            }
            var id = chunk[..4];
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (id.SequenceEqual("fmt "u8))
            {
                // The fields read below end at byte 16, so a shorter chunk would break the
                // slicing; the upper bound keeps a corrupt size from causing a huge allocation.
                if (size < 16 || size > 1024)
                {
                    throw new InvalidDataException($"'{name}' has a format chunk of {size} bytes");
                }
                var fmt = new byte[size];
                ReadExactly(stream, fmt, name);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt.AsSpan(4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(14));
                // Bytes 24 and 25 exist only from a size of 26. A shorter extensible chunk keeps
                // its tag, which ReadData then rejects as unsupported.
                if (format == FormatExtensible && size >= 26)
                {
                    // The real format is the first two bytes of the sub-format GUID.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(24));
                }
                haveFormat = true;
                SkipPad(stream, size);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                {
                    throw new InvalidDataException($"'{name}' has its data before its format");
                }
                return ReadData(stream, name, size, format, channels, rate, bits);
            }
            else
            {
                // Chunks are aligned to even lengths with a pad byte the size leaves out: a size
                // of 5 moves 6 bytes on.
                Skip(stream, size + (size & 1), name);
            }
        }
    }

    /// <summary>Writes a clip as 16-bit PCM (samples beyond -1..1 are clamped).</summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(clip);
        var data = clip.data;
        // The header takes 12 bytes for RIFF/WAVE, 24 for the format chunk and 8 for the data
        // chunk's header. Four samples give 52 bytes in all, a RIFF size of 44 and a data size of
        // 8.
        var bytes = new byte[44 + data.Length * 2];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.frequency);
        // Bytes per second, then bytes per frame: 44100 Hz stereo gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.frequency * clip.channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data.Length * 2);
        for (var i = 0; i < data.Length; i++)
        {
            var s = Math.Clamp(data[i], -1f, 1f);
            // Scaling by 32767 keeps +1 within a short. Read divides by 32768, so a full-scale 1
            // comes back as about 0.99997.
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)MathF.Round(s * 32767f));
        }
        stream.Write(bytes);
    }

    /// <summary>Writes a clip to a WAV file.</summary>
    public static void Write(string path, AudioClip clip)
    {
        // Replaces a file that already exists at the path.
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    private static AudioClip ReadData(Stream stream, string name, uint size, ushort format, ushort channels, int rate, ushort bits)
    {
        if (channels is not (1 or 2))
        {
            throw new InvalidDataException($"'{name}' has {channels} channels; only mono and stereo are supported");
        }
        // The rate was read as a signed number, so a stored value above int.MaxValue arrives
        // negative and is refused here too.
        if (rate <= 0 || rate > 384_000)
        {
            throw new InvalidDataException($"'{name}' has a sample rate of {rate}");
        }
        var valid = (format, bits) is (FormatPcm, 8 or 16 or 24 or 32) or (FormatFloat, 32);
        if (!valid)
        {
            throw new InvalidDataException($"'{name}' uses format {format} with {bits} bits; only PCM and 32-bit float are supported");
        }
        // The checks above leave at least one channel and one byte per sample, so Decode never
        // divides by zero.
        var bytesPerSample = bits / 8;
        var frameBytes = bytesPerSample * channels;
        // Streaming writers leave the size as 0 or 0xFFFFFFFF; read to the end then, and never trust a size past it.
        var available = stream.Length - stream.Position;
        // A data chunk claiming 1000 bytes with 600 left loads those 600 as a shorter clip instead
        // of failing.
        var wanted = size is 0 or uint.MaxValue ? available : Math.Min(size, available);
        return Decode(stream, name, wanted, format, channels, rate, bytesPerSample, frameBytes);
    }

    private static AudioClip Decode(Stream stream, string name, long byteCount, ushort format, int channels, int rate, int bytesPerSample, int frameBytes)
    {
        // Whole frames only: 10 bytes of 16-bit stereo make 2 frames, and the last 2 bytes are not
        // read.
        var frames = byteCount / frameBytes;
        if (frames * channels > Array.MaxLength)
        {
            throw new InvalidDataException($"'{name}' is too long to load");
        }
        var raw = new byte[frames * frameBytes];
        stream.ReadExactly(raw);
        var data = new float[frames * channels];
        for (var i = 0; i < data.Length; i++)
        {
            var at = raw.AsSpan(i * bytesPerSample, bytesPerSample);
            // Each integer width is divided by its own full scale, giving -1 up to just below 1.
            // 8-bit samples are unsigned with silence at 128, so 0 becomes -1 and 255 about 0.992.
            // 24-bit samples are built in the top three bytes and shifted back down so the sign
            // carries: FF FF FF becomes -1 before the division.
            data[i] = (format, bytesPerSample) switch
            {
                (FormatFloat, _) => BinaryPrimitives.ReadSingleLittleEndian(at),
                (_, 1) => (at[0] - 128) / 128f,
                (_, 2) => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
                (_, 3) => ((at[0] << 8 | at[1] << 16 | at[2] << 24) >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
            };
            // Only float files can hold NaN or infinity; silence replaces them so they cannot
            // spread through later arithmetic.
            if (!float.IsFinite(data[i]))
            {
                data[i] = 0f;
            }
        }
        return AudioClip.Create(name, data, channels, rate);
    }

    private static void SkipPad(Stream stream, uint size)
    {
        if ((size & 1) != 0)
        {
            stream.ReadByte();
        }
    }

    private static void Skip(Stream stream, long count, string name)
    {
        // Seeking past the end need not fail by itself, so the length is compared first.
        if (stream.Position + count > stream.Length)
        {
            throw new InvalidDataException($"'{name}' ends inside a chunk");
        }
        stream.Seek(count, SeekOrigin.Current);
    }

    private static void ReadExactly(Stream stream, Span<byte> buffer, string name)
    {
        if (!TryReadExactly(stream, buffer))
        {
            throw new InvalidDataException($"'{name}' is cut short");
        }
    }

    /// <summary>
    /// Returns false on a short read instead of throwing, which lets Read tell the end of the
    /// chunks from a truncated one.
    /// </summary>
    private static bool TryReadExactly(Stream stream, Span<byte> buffer) =>
        stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;
}
