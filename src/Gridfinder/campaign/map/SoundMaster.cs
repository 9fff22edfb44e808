/*
 * Plays the map's music and effects from one shared Instance. Start loads the settings, creates
 * the music source and starts the music; until then PlayCurrentMusic returns without effect.
 * SetMusicOn and SetMusic change the state and then call PlayCurrentMusic, which decides between
 * fading, switching and stopping, with at most one fade held in _musicTween. The PlayClip
 * overloads lead to a coroutine that creates a source, waits for it to finish and destroys it.
 */
using System.Collections;
using System.Numerics;
using Gridfinder.App;
using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Storage;
using Gridfinder.Engine.Tweening;

namespace Vexa;

/// <summary>
/// The level map's own audio player: one looping music channel that fades over a second, and short effects on
/// temporary sources, at most <see cref="audioSoucesMaxCount"/> at once. Its three settings are its own preferences.
/// </summary>
public sealed class SoundMaster : MonoBehaviour
{
    public const string SoundOnKey = "vx_soundon";
    public const string MusicOnKey = "vx_musicon";
    public const string VolumeKey = "vx_volume";
    public const float FadeDuration = 1f;

    public AudioClip? music;
    public AudioClip? buttonClick;
    public AudioClip? openWindow;
    public AudioClip? closeWindow;
    public uint audioSoucesMaxCount = 10;
    public bool saveSettings = true;
    /// <summary>
    /// The music's share of the overall volume: at volume 1 the music plays at 0.1.
    /// </summary>
    private float _musicVolumeMult = 0.1f;

    private bool _soundOn;
    private bool _musicOn;
    private float _volume;
    private AudioSource? _musicSource;
    private AudioClip? _currentMusic;
    /// <summary>
    /// Holds effects from the moment they are accepted, including those still waiting out their
    /// delay, and its count is what the limit is checked against.
    /// </summary>
    private readonly List<AudioSource> _playingSources = [];
    private Tween? _musicTween;
    private int _nextTweenId;

    public static SoundMaster? Instance { get; private set; }

    public Action<float>? onVolumeChanged;

    public float musicVolumeMult
    {
        get => _musicVolumeMult;
        // Changes only the factor; the music source takes it up at the next fade or ApplyVolumes.
        set => _musicVolumeMult = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// The number of the running fade, or -1 when there is none; each new fade takes the next
    /// number.
    /// </summary>
    public int musicTweenId { get; private set; } = -1;
    public IReadOnlyList<AudioSource> playingSources => _playingSources;
    public AudioSource? MusicSource => _musicSource;

    public bool IsSoundOn() => _soundOn;
    public bool IsMusicOn() => _musicOn;
    public float GetVolume() => _volume;

    protected override void Awake()
    {
        Debug.Log("sound base awake");
        if (Instance is not null && Instance.IsAlive)
        {
            // The first living instance keeps its place and a later one removes itself.
            Destroy(gameObject);
            return;
        }
        Instance = this;
        PersistentObjects.KeepAlive(gameObject);
    }

    protected override void Start()
    {
        // These defaults stand when saveSettings is off; otherwise the stored values replace them.
        _soundOn = true;
        _musicOn = true;
        _volume = 1f;
        if (saveSettings)
        {
            _soundOn = ReadSwitch(SoundOnKey);
            _musicOn = ReadSwitch(MusicOnKey);
            if (!Prefs.HasKey(VolumeKey))
            {
                Prefs.SetFloat(VolumeKey, 1f);
            }
            _volume = Prefs.GetFloat(VolumeKey, 1f);
            // Tells listeners the stored volume, so those already attached start out in step with
            // it.
            onVolumeChanged?.Invoke(_volume);
        }
        var source = new GameObject("music");
        source.transform.SetParent(transform, false);
        _musicSource = source.AddComponent<AudioSource>();
        _musicSource.playOnAwake = false;
        _musicSource.loop = true;
        _currentMusic = music;
        ApplyVolumes();
        // Comes last, since it needs the source, the clip and the volumes set above.
        PlayCurrentMusic();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
        // The fade writes to a source that lives under this object, so it must not outlive it.
        _musicTween?.Kill(complete: false);
    }

    private static bool ReadSwitch(string key)
    {
        // A switch with no stored value is written as on, so the key exists after the first read.
        if (!Prefs.HasKey(key))
        {
            Prefs.SetInt(key, 1);
        }
        return Prefs.GetInt(key, 1) > 0;
    }

    private void ApplyVolumes()
    {
        foreach (var source in GetComponentsInChildren<AudioSource>())
        {
            // Effects are children of this object too, so a change of volume reaches those already
            // playing.
            source.volume = ReferenceEquals(source, _musicSource) ? _musicVolumeMult * _volume : _volume;
        }
    }

    public void SetSoundOn(bool on)
    {
        _soundOn = on;
        if (saveSettings)
        {
            Prefs.SetInt(SoundOnKey, on ? 1 : 0);
        }
    }

    public void SetMusicOn(bool on)
    {
        _musicOn = on;
        if (saveSettings)
        {
            Prefs.SetInt(MusicOnKey, on ? 1 : 0);
        }
        // Starts the music or fades it out, depending on the value just set.
        PlayCurrentMusic();
    }

    public void SetVolume(float v)
    {
        // Only the lower end is limited; a value above 1 is kept and stored.
        _volume = MathF.Max(v, 0f);
        if (saveSettings)
        {
            Prefs.SetFloat(VolumeKey, _volume);
        }
        ApplyVolumes();
        onVolumeChanged?.Invoke(_volume);
    }

    public void SetMusic(AudioClip? clip)
    {
        // Null leaves the current music playing; it does not stop it.
        if (clip is null)
        {
            return;
        }
        _currentMusic = clip;
        PlayCurrentMusic();
    }

    public void PlayCurrentMusic()
    {
        if (_musicSource is not { } source || _currentMusic is null)
        {
            return;
        }
        // Settles any running fade first, so the volume and isPlaying read below are not still
        // being moved by a tween.
        CancelMusicTween(complete: true);
        var target = _volume * _musicVolumeMult;
        if (!_musicOn)
        {
            StopMusic();
            return;
        }
        // The right clip is already playing, so it is not restarted; only a volume that is off
        // target is faded.
        if (source.isPlaying && ReferenceEquals(source.clip, _currentMusic))
        {
            if (source.volume != target)
            {
                FadeMusic(source.volume, target, null);
            }
            return;
        }
        if (source.isPlaying)
        {
            // Read before the switch, so the new clip begins at the level the old one had reached
            // and moves on from there.
            var from = source.volume;
            source.Stop();
            source.clip = _currentMusic;
            source.Play();
            if (from != target)
            {
                FadeMusic(from, target, null);
            }
            return;
        }
        source.clip = _currentMusic;
        // Starts silent, so music that was stopped fades in from 0.
        source.volume = 0f;
        source.Play();
        FadeMusic(0f, target, null);
    }

    public void StopMusic()
    {
        CancelMusicTween(complete: true);
        if (_musicSource is not { } source || !source.isPlaying)
        {
            return;
        }
        // Fades from the full music level, and the source stops only once the fade has ended.
        FadeMusic(_volume * _musicVolumeMult, 0f, () =>
        {
            source.Stop();
            source.volume = 0f;
        });
    }

    private void FadeMusic(float from, float to, Action? then)
    {
        // Callers must have checked that the music source exists.
        var source = _musicSource!;
        source.volume = from;
        // The tween reads and writes this copy, and each step passes it on to the source.
        var value = from;
        musicTweenId = _nextTweenId++;
        _musicTween = Tween.To(() => value, v =>
        {
            value = v;
            source.volume = v;
        }, to, FadeDuration).OnComplete(() =>
        {
            // Sets the exact end value, then clears the fade's state before then runs, so that the
            // callback finds no fade in progress.
            source.volume = to;
            _musicTween = null;
            musicTweenId = -1;
            then?.Invoke();
        }).SetTarget(source);
    }

    private void CancelMusicTween(bool complete)
    {
        if (_musicTween is { } tween)
        {
            // Cleared before Kill, so that code run by the kill cannot find and cancel the same
            // tween again.
            _musicTween = null;
            tween.Kill(complete);
            musicTweenId = -1;
        }
    }

    /// <summary>
    /// The shorter overloads fill in this object's position and a multiplier of 1; they all end in
    /// the same coroutine, so the sound switch and the limit apply to each.
    /// </summary>
    public void PlayClip(float delay, AudioClip? clip) => PlayClip(delay, clip, transform.position, 1f, null);

    public void PlayClip(float delay, AudioClip? clip, Action? onComplete) => PlayClip(delay, clip, transform.position, 1f, onComplete);

    public void PlayClip(float delay, AudioClip? clip, Vector3 position, Action? onComplete) => PlayClip(delay, clip, position, 1f, onComplete);

    public void PlayClip(float delay, AudioClip? clip, Vector3 position, float volumeMultiplier, Action? onComplete) =>
        StartCoroutine(PlayClipRoutine(delay, clip, position, volumeMultiplier, onComplete));

    public void PlayButtonClick(float delay, Action? onComplete) => PlayClip(delay, buttonClick, onComplete);

    public void PlayOpenWindow(float delay, Action? onComplete) => PlayClip(delay, openWindow, onComplete);

    public void PlayCloseWindow(float delay, Action? onComplete) => PlayClip(delay, closeWindow, onComplete);

    private IEnumerator PlayClipRoutine(float delay, AudioClip? clip, Vector3 position, float volumeMultiplier, Action? onComplete)
    {
        // Checked once, before the delay. A refused clip is dropped, not queued, and its
        // onComplete is not called.
        if (!_soundOn || _playingSources.Count >= audioSoucesMaxCount)
        {
            yield break;
        }
        var holder = new GameObject("effect");
        holder.transform.SetParent(transform, false);
        holder.transform.position = position;
        var source = holder.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.volume = volumeMultiplier * _volume;
        _playingSources.Add(source);
        var waited = 0f;
        // A delay of 0 or less skips the wait.
        while (waited < delay)
        {
            yield return new WaitForEndOfFrame();
            waited += Time.deltaTime;
        }
        // With a null clip nothing is played, so the routine passes straight on to the cleanup and
        // onComplete, and callers still get their callback after the delay.
        if (clip is not null)
        {
            source.clip = clip;
            source.Play();
        }
        // The source itself is tested first, so one that has been destroyed ends the wait without
        // being asked whether it is playing.
        while (source && source.isPlaying)
        {
            yield return new WaitForEndOfFrame();
        }
        // Frees the slot before onComplete, so a callback that plays another clip is not refused
        // because of this one.
        _playingSources.Remove(source);
        Destroy(holder);
        onComplete?.Invoke();
    }
}
