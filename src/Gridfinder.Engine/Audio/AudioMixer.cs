namespace Gridfinder.Engine.Audio;

/// <summary>
/// The engine's software mixer: every playing sound is a voice, mixed on the main thread into stereo float frames at
/// the device rate and pushed to the backend's sink once a frame.
/// </summary>
/// <remarks>
/// Voices resample their clip with linear interpolation, so clips at any rate and any pitch play at the right speed.
/// The mixed sum passes a limiter and a soft clipper, so any number of loud sounds together never exceed full scale.
/// Without an open device nothing is mixed, but voices still advance by the frame's duration, so that playing state
/// and positions read the same in headless runs as with sound.
/// </remarks>
public sealed partial class AudioMixer
{
    /// <summary>Most voices alive at once; a play beyond this is refused.</summary>
    public const int MaxVoices = 256;

    /// <summary>Frames mixed per pass; a frame's request is mixed in passes of this size into one reused buffer.</summary>
    internal const int BlockFrames = 1024;

    private readonly float[] _block = new float[BlockFrames * 2];
    private Voice[] _voices = new Voice[32];
    private float _masterVolume = 1f;

    private static readonly AudioMixer Detached = new();

    /// <summary>
    /// The running engine loop's mixer, which the loop pumps once a frame and every <see cref="AudioSource"/> plays
    /// through; with no loop running, a mixer that nothing pumps.
    /// </summary>
    public static AudioMixer Current => EngineLoop.Current?.GetService<AudioSystem>()?.Mixer ?? Detached;

    /// <summary>Gain applied to the whole mix before limiting, 0 or more.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Holds every voice still and mixes silence.</summary>
    public bool Paused { get; set; }

    /// <summary>Set by the engine while the application is paused (minimised): everything holds, as on a phone.</summary>
    internal bool HeldByApplication { get; set; }

    private bool Holding => Paused || HeldByApplication;

    /// <summary>Voices playing or paused.</summary>
    public int ActiveVoiceCount
    {
        get
        {
            var count = 0;
            foreach (ref readonly var v in _voices.AsSpan())
            {
                if (v.Active)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>
    /// Starts a voice. <paramref name="startSeconds"/> is a position in the clip, <paramref name="delaySeconds"/> a
    /// wait before it sounds (real seconds, whatever the pitch); a group, when given, scales volume and pitch, adds
    /// pan and pauses the voice along with its other members.
    /// </summary>
    /// <returns>The voice, or <see cref="AudioVoice.None"/> when every slot is taken.</returns>
    public AudioVoice Play(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false, float pan = 0f,
        AudioVoiceGroup? group = null, double startSeconds = 0, double delaySeconds = 0)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var slot = FindFreeSlot();
        if (slot < 0)
        {
            return AudioVoice.None;
        }
        ref var v = ref _voices[slot];
        v.Generation++;
        v.Active = true;
        v.Clip = clip;
        v.Group = group;
        v.Volume = SanitizeGain(volume);
        v.Pitch = SanitizePitch(pitch);
        v.Pan = SanitizePan(pan);
        v.Loop = loop;
        v.Paused = false;
        v.Position = Math.Clamp(startSeconds, 0, clip.length) * clip.frequency;
        v.Delay = double.IsFinite(delaySeconds) ? Math.Max(0, delaySeconds) : 0;
        v.GainsPrimed = false;
        return new AudioVoice(slot, v.Generation);
    }

    /// <summary>True while the voice sounds: started, not ended or stopped, and neither it nor its group paused.</summary>
    public bool IsPlaying(AudioVoice voice) =>
        TryGet(voice, out var index) && !_voices[index].Paused && _voices[index].Group?.Paused != true;

    /// <summary>True until the voice ends or is stopped, paused or not.</summary>
    public bool IsActive(AudioVoice voice) => TryGet(voice, out _);

    /// <summary>True while any voice of the group sounds.</summary>
    public bool IsGroupPlaying(AudioVoiceGroup group)
    {
        if (group.Paused)
        {
            return false;
        }
        foreach (ref readonly var v in _voices.AsSpan())
        {
            if (v.Active && v.Group == group && !v.Paused)
            {
                return true;
            }
        }
        return false;
    }

    public void Stop(AudioVoice voice)
    {
        if (TryGet(voice, out var index))
        {
            Release(ref _voices[index]);
        }
    }

    public void StopGroup(AudioVoiceGroup group)
    {
        foreach (ref var v in _voices.AsSpan())
        {
            if (v.Active && v.Group == group)
            {
                Release(ref v);
            }
        }
    }

    public void StopAll()
    {
        foreach (ref var v in _voices.AsSpan())
        {
            if (v.Active)
            {
                Release(ref v);
            }
        }
    }

    /// <summary>Stops every voice and restores full volume and an unpaused mix (a fresh runtime starts so).</summary>
    public void Reset()
    {
        StopAll();
        _masterVolume = 1f;
        Paused = false;
        HeldByApplication = false;
        ResetLimiter();
    }

    /// <summary>Position in the clip in seconds (0 for a voice that is gone or still waiting to start).</summary>
    public double GetTime(AudioVoice voice) =>
        TryGet(voice, out var index) ? _voices[index].Position / _voices[index].Clip!.frequency : 0;

    /// <summary>Moves the voice to a position in its clip, clamped to the clip.</summary>
    public void SetTime(AudioVoice voice, double seconds)
    {
        if (TryGet(voice, out var index))
        {
            ref var v = ref _voices[index];
            v.Position = Math.Clamp(double.IsFinite(seconds) ? seconds : 0, 0, v.Clip!.length) * v.Clip.frequency;
        }
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (TryGet(voice, out var index))
        {
            _voices[index].Volume = SanitizeGain(volume);
        }
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (TryGet(voice, out var index))
        {
            _voices[index].Pitch = SanitizePitch(pitch);
        }
    }

    public void SetPan(AudioVoice voice, float pan)
    {
        if (TryGet(voice, out var index))
        {
            _voices[index].Pan = SanitizePan(pan);
        }
    }

    public void SetLoop(AudioVoice voice, bool loop)
    {
        if (TryGet(voice, out var index))
        {
            _voices[index].Loop = loop;
        }
    }

    public void SetPaused(AudioVoice voice, bool paused)
    {
        if (TryGet(voice, out var index))
        {
            _voices[index].Paused = paused;
        }
    }

    /// <summary>
    /// The once-a-frame call: with an open sink, mixes the frames it wants and writes them (the voices advance by what
    /// was mixed); without one, advances every voice by <paramref name="deltaSeconds"/> of real time.
    /// </summary>
    public void Pump(IAudioSink sink, double deltaSeconds)
    {
        ArgumentNullException.ThrowIfNull(sink);
        if (!sink.IsOpen)
        {
            Advance(deltaSeconds);
            return;
        }
        var rate = sink.SampleRate;
        // A sink asking for more than a second is confused; mixing that much would stall the frame.
        var wanted = Math.Min(sink.FramesWanted, rate);
        while (wanted > 0)
        {
            var frames = Math.Min(wanted, BlockFrames);
            var block = _block.AsSpan(0, frames * 2);
            Mix(block, rate);
            sink.Write(block);
            wanted -= frames;
        }
    }

    /// <summary>Moves every sounding voice on by <paramref name="seconds"/> without mixing; ended voices are released.</summary>
    public void Advance(double seconds)
    {
        if (Holding || !(seconds > 0) || !double.IsFinite(seconds))
        {
            return;
        }
        foreach (ref var v in _voices.AsSpan())
        {
            if (!v.Active || v.Paused || v.Group?.Paused == true)
            {
                continue;
            }
            var clip = v.Clip!;
            var sounding = seconds;
            if (v.Delay > 0)
            {
                var waited = Math.Min(v.Delay, sounding);
                v.Delay -= waited;
                sounding -= waited;
            }
            v.Position += sounding * clip.frequency * v.Pitch * (v.Group?.Pitch ?? 1f);
            if (v.Position >= clip.samples)
            {
                if (v.Loop && clip.samples > 0)
                {
                    v.Position %= clip.samples;
                }
                else
                {
                    Release(ref v);
                }
            }
        }
    }

    private int FindFreeSlot()
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            if (!_voices[i].Active)
            {
                return i;
            }
        }
        if (_voices.Length >= MaxVoices)
        {
            return -1;
        }
        var free = _voices.Length;
        Array.Resize(ref _voices, Math.Min(MaxVoices, _voices.Length * 2));
        return free;
    }

    private bool TryGet(AudioVoice voice, out int index)
    {
        index = voice.Slot;
        return voice.Generation != 0
            && (uint)index < (uint)_voices.Length
            && _voices[index].Active
            && _voices[index].Generation == voice.Generation;
    }

    private static void Release(ref Voice v)
    {
        v.Active = false;
        v.Clip = null;
        v.Group = null;
    }

    private static float SanitizeGain(float value) => float.IsFinite(value) ? Math.Max(0f, value) : 0f;

    private static float SanitizePitch(float value) => float.IsFinite(value) ? Math.Max(0f, value) : 1f;

    private static float SanitizePan(float value) => float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    private struct Voice
    {
        public AudioClip? Clip;
        public AudioVoiceGroup? Group;
        public double Position;
        public double Delay;
        public float Volume;
        public float Pitch;
        public float Pan;
        public float LastGainLeft;
        public float LastGainRight;
        public int Generation;
        public bool Active;
        public bool Loop;
        public bool Paused;
        public bool GainsPrimed;
    }
}
