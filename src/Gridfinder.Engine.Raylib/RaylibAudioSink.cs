using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gridfinder.Engine.Raylib;

/// <summary>Sound out through raylib's audio device: one stereo float stream the engine's mixer feeds.</summary>
/// <remarks>
/// Raylib's stream is double-buffered and takes one whole half at a time, so samples are staged here until a
/// half is complete; <see cref="FramesWanted"/> asks for exactly what that half still lacks while the device
/// has a half free.
/// </remarks>
public sealed unsafe class RaylibAudioSink : IAudioSink, IDisposable
{
    /// <summary>Frames per half of the device buffer: about 23 ms, so a sound starts within two frames.</summary>
    public const int FramesPerBuffer = 1024;

    private readonly float[] _staged = new float[FramesPerBuffer * 2];
    private int _stagedFrames;
    private AudioStream _stream;
    private bool _deviceOpen;

    public RaylibAudioSink()
    {
        // Probing ALSA on a machine with no sound at all floods stderr with its own errors; skip the probe.
        if (OperatingSystem.IsLinux() && !HasLinuxSoundOutput())
        {
            Debug.LogWarning("[RaylibBackend] No audio device; running silent");
            return;
        }
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            Debug.LogWarning("[RaylibBackend] No audio device; running silent");
            return;
        }
        _deviceOpen = true;
        RL.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        _stream = RL.LoadAudioStream((uint)SampleRate, 32, 2);
        if (!RL.IsAudioStreamValid(_stream))
        {
            Debug.LogWarning("[RaylibBackend] No audio device; running silent");
            RL.CloseAudioDevice();
            _deviceOpen = false;
            return;
        }
        RL.PlayAudioStream(_stream);
        IsOpen = true;
    }

    public bool IsOpen { get; private set; }

    public int SampleRate => 44100;

    public int FramesWanted =>
        IsOpen && RL.IsAudioStreamProcessed(_stream) ? FramesPerBuffer - _stagedFrames : 0;

    /// <summary>Takes up to <see cref="FramesWanted"/> frames; anything beyond what the device can hold is dropped.</summary>
    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        if (!IsOpen)
        {
            return;
        }
        var frames = Math.Min(interleavedStereo.Length / 2, FramesPerBuffer - _stagedFrames);
        interleavedStereo[..(frames * 2)].CopyTo(_staged.AsSpan(_stagedFrames * 2));
        _stagedFrames += frames;
        if (_stagedFrames == FramesPerBuffer && RL.IsAudioStreamProcessed(_stream))
        {
            fixed (float* samples = _staged)
            {
                RL.UpdateAudioStream(_stream, samples, FramesPerBuffer);
            }
            _stagedFrames = 0;
        }
    }

    private static bool HasLinuxSoundOutput()
    {
        if (Directory.Exists("/dev/snd") || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null)
        {
            return true;
        }
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return runtime is not null &&
            (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public void Dispose()
    {
        if (IsOpen)
        {
            RL.UnloadAudioStream(_stream);
            IsOpen = false;
        }
        if (_deviceOpen)
        {
            RL.CloseAudioDevice();
            _deviceOpen = false;
        }
    }
}
