using System.Globalization;

namespace Gridfinder.Engine.Audio;

/// <summary>
/// Decoded sound: interleaved float PCM (-1..1) at its own sample rate, mono or stereo.
/// </summary>
/// <remarks>
/// A clip never changes after creation, so any number of sources may play it at once; the mixer resamples it to the
/// device rate while playing.
/// </remarks>
public sealed class AudioClip
{
    private readonly float[] _data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        this.name = name;
        _data = data;
        this.channels = channels;
        this.frequency = frequency;
        samples = data.Length / channels;
    }

    public string name { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>1 (mono) or 2 (interleaved left, right).</summary>
    public int channels { get; }

    /// <summary>Length in sample frames (one frame holds one sample per channel).</summary>
    public int samples { get; }

    /// <summary>Length in seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The interleaved samples; <c>samples * channels</c> values.</summary>
    public ReadOnlySpan<float> data => _data;

    internal float[] RawData => _data;

    /// <summary>Makes a clip from interleaved samples, which it takes over (the caller must not change them later).</summary>
    public static AudioClip Create(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}' must have 1 or 2 channels");
        }
        if (frequency <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Clip '{name}' needs a positive sample rate");
        }
        if (data.Length % channels != 0)
        {
            throw new ArgumentException($"Clip '{name}' has {data.Length} samples, not a whole number of {channels}-channel frames", nameof(data));
        }
        return new AudioClip(name, data, channels, frequency);
    }

    /// <summary>Reads a RIFF WAVE file (8/16/24/32-bit PCM or 32-bit float, 1 or 2 channels).</summary>
    /// <exception cref="InvalidDataException">The file is not a WAV file this reader understands.</exception>
    public static AudioClip LoadWav(string path)
    {
        using var stream = File.OpenRead(path);
        return WavFile.Read(stream, Path.GetFileNameWithoutExtension(path));
    }

    /// <inheritdoc cref="LoadWav(string)"/>
    public static AudioClip LoadWav(Stream stream, string name) => WavFile.Read(stream, name);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{name} ({length:0.###} s, {channels} ch, {frequency} Hz)");
}
