using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Engine.Audio;

/// <summary>Plays a clip, and any number of one-shots, on its object.</summary>
/// <remarks>
/// Volume, pitch, pan, mute and pause act at once on everything the source is playing, one-shots included.
/// <see cref="Stop"/> ends them all. With <see cref="playOnAwake"/> the clip starts whenever the source is enabled;
/// disabling or destroying the source stops it. Without a sound device the source still plays in time, so
/// <see cref="isPlaying"/> and <see cref="time"/> read the same as with sound.
/// </remarks>
public sealed class AudioSource : Behaviour
{
    [SerializeField] private AudioClip? _clip;
    [SerializeField] private float _volume = 1f;
    [SerializeField] private float _pitch = 1f;
    [SerializeField] private float _panStereo;
    [SerializeField] private bool _loop;
    [SerializeField] private bool _mute;

    /// <summary>Starts the clip whenever the source is enabled.</summary>
    public bool playOnAwake = true;

    private readonly AudioVoiceGroup _group = new();
    private AudioMixer? _mixer;
    private AudioVoice _voice;
    private double _startTime;

    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }
            // The main sound ends with its clip; one-shots carry on.
            StopMain();
            _clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            ApplyGroup();
        }
    }

    /// <summary>Playback speed, 0..3 (2 plays an octave up in half the time).</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : 1f;
            ApplyGroup();
        }
    }

    /// <summary>Stereo balance, -1 (left) to 1 (right).</summary>
    public float panStereo
    {
        get => _panStereo;
        set
        {
            _panStereo = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
            ApplyGroup();
        }
    }

    public bool loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _mixer?.SetLoop(_voice, value);
        }
    }

    /// <summary>Silences the source without stopping it: it plays on in time.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyGroup();
        }
    }

    /// <summary>True while the clip or a one-shot sounds (false while paused).</summary>
    public bool isPlaying => _mixer is { } mixer && mixer.IsGroupPlaying(_group);

    /// <summary>Position of the clip in seconds; set it to seek, or before <see cref="Play"/> to start there.</summary>
    public float time
    {
        get => _mixer is { } mixer && mixer.IsActive(_voice) ? (float)mixer.GetTime(_voice) : (float)_startTime;
        set
        {
            var seconds = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            if (_mixer is { } mixer && mixer.IsActive(_voice))
            {
                mixer.SetTime(_voice, seconds);
            }
            else
            {
                _startTime = seconds;
            }
        }
    }

    /// <summary>Plays the clip from the start (or from a <see cref="time"/> set beforehand), restarting it if playing.</summary>
    public void Play() => PlayAfter(0);

    /// <summary>Plays the clip after <paramref name="delay"/> real seconds.</summary>
    public void PlayDelayed(float delay) => PlayAfter(float.IsFinite(delay) ? Math.Max(0f, delay) : 0f);

    /// <summary>Plays another clip once over whatever the source is playing, at this source's settings.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Debug.LogWarning($"[{nameof(AudioSource)}] PlayOneShot on '{name}' was given no clip");
            return;
        }
        if (!CanPlay())
        {
            return;
        }
        ApplyGroup();
        Mixer().Play(oneShot, volume: volumeScale, group: _group);
    }

    /// <summary>Stops the clip and every one-shot; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        _mixer?.StopGroup(_group);
        _voice = AudioVoice.None;
        _startTime = 0;
        _group.Paused = false;
    }

    /// <summary>Holds everything the source plays where it is.</summary>
    public void Pause() => _group.Paused = true;

    public void UnPause() => _group.Paused = false;

    protected internal override void OnEnable()
    {
        if (playOnAwake && _clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private void PlayAfter(double delay)
    {
        if (_clip is null || !CanPlay())
        {
            return;
        }
        StopMain();
        _group.Paused = false;
        ApplyGroup();
        _voice = Mixer().Play(_clip, loop: _loop, group: _group, startSeconds: _startTime, delaySeconds: delay);
        _startTime = 0;
    }

    private bool CanPlay()
    {
        if (isActiveAndEnabled)
        {
            return true;
        }
        Debug.LogWarning($"[{nameof(AudioSource)}] Can not play a disabled audio source ('{name}')");
        return false;
    }

    private void StopMain()
    {
        _mixer?.Stop(_voice);
        _voice = AudioVoice.None;
    }

    // Sounds stay with the mixer that started them, even if another engine loop becomes current meanwhile.
    private AudioMixer Mixer() => _mixer ??= AudioMixer.Current;

    private void ApplyGroup()
    {
        _group.Volume = _mute ? 0f : _volume;
        _group.Pitch = _pitch;
        _group.Pan = _panStereo;
    }
}
