/*
 * Plays configured sounds by id, giving each play an AudioSource on a child object. Play files the
 * record in the looping or the one-shot list; Update starts delayed entries once they are due,
 * then moves finished one-shots to a small stack of spares that later plays take from first. A
 * switch for each sound type and the provider's own switch are checked when a play is requested,
 * and turning a type off also stops what it has running.
 */
using Gridfinder.App;
using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;

namespace Corvel;

/// <summary>Plays effects and looping music by id, each play on its own source, behind two saved switches.</summary>
public sealed class SoundManager : SaveableManager<SoundManager>
{
    public List<SoundInfo> soundInfos = [];
    private readonly List<PlayingSound> _playingSounds = [];
    private readonly List<PlayingSound> _loopingSounds = [];
    /// <summary>
    /// Caps the idle holders: with eight already spare, the next finished one is destroyed.
    /// </summary>
    private const int SpareSources = 8;
    private const string SpareName = "sound_spare";
    /// <summary>
    /// A spare sits in neither list, but its holder object is still alive and parented here.
    /// </summary>
    private readonly Stack<PlayingSound> _spareSounds = new();
    /// <summary>
    /// Keeps the built holder name for each id, so repeated plays do not concatenate a new string.
    /// </summary>
    private readonly Dictionary<string, string> _holderNames = [];
    private bool _isMusicOn = true;
    private bool _isSoundEffectsOn = true;

    public IReadOnlyList<PlayingSound> playingSounds => _playingSounds;

    public IReadOnlyList<PlayingSound> loopingSounds => _loopingSounds;

    public bool IsMusicOn => _isMusicOn;

    public bool IsSoundEffectsOn => _isSoundEffectsOn;

    protected override void Awake()
    {
        base.Awake();
        _playingSounds.Clear();
        _loopingSounds.Clear();
        InitSave();
    }

    protected override void OnEnable() => Provider.OnSoundChanged += SetAllSoundsOn;

    protected override void OnDisable() => Provider.OnSoundChanged -= SetAllSoundsOn;

    protected override void Start() => PlayLoopedOnStart(null);

    protected override void Update()
    {
        StartDue(_loopingSounds);
        StartDue(_playingSounds);
        // The index moves on only when nothing is removed, because RemoveAt shifts the next entry
        // into the same slot.
        for (var i = 0; i < _playingSounds.Count;)
        {
            var sound = _playingSounds[i];
            // A delayed sound is not playing yet either, so without the started check it would be
            // swept away before its time. An entry whose source was destroyed is dropped too, but
            // cannot become a spare.
            if (sound.started && (!sound.source || !sound.source.isPlaying))
            {
                _playingSounds.RemoveAt(i);
                if (sound.source && _spareSounds.Count < SpareSources)
                {
                    // Left active: switching the holder off and on again would walk its components each time.
                    sound.source.Stop();
                    sound.source.gameObject.name = SpareName;
                    _spareSounds.Push(sound);
                }
                else if (sound.source)
                {
                    Destroy(sound.source.gameObject);
                }
                continue;
            }
            i++;
        }
    }

    /// <summary>Plays <paramref name="id"/> on the scene's sound manager; a scene without one stays silent.</summary>
    public static void PlayIfPresent(string id)
    {
        if (TryGet(out var sound))
        {
            sound.Play(id);
        }
    }

    public void Play(string id) => Play(id, false, 0);

    public void Play(string id, bool loop, float delay)
    {
        var info = Find(id);
        if (info is null || info.audioClip is null)
        {
            return;
        }
        // A refused play is dropped, not queued: turning the switch on later does not bring it
        // back.
        if ((info.type == SoundType.SoundEffect && !_isSoundEffectsOn) || (info.type == SoundType.Music && !_isMusicOn) || !Provider.IsSoundOn())
        {
            return;
        }
        // A negative delay counts as none; a delay of 0.5 requested at time 10 is due at 10.5.
        var startAt = Time.timeAsDouble + Math.Max(0, delay);
        if (!_holderNames.TryGetValue(info.id, out var name))
        {
            name = _holderNames[info.id] = "sound_" + info.id;
        }
        PlayingSound sound;
        if (_spareSounds.TryPop(out var spare))
        {
            // A finished effect's holder is used again, so a stream of effects (a drag over the grid) makes no garbage.
            sound = spare;
            sound.Reuse(info, startAt);
            sound.source.gameObject.name = name;
        }
        else
        {
            var holder = new GameObject(name);
            holder.transform.SetParent(transform, false);
            var created = holder.AddComponent<AudioSource>();
            created.playOnAwake = false;
            sound = new PlayingSound(info, created, startAt);
        }
        var source = sound.source;
        // A reused source still holds its previous play's settings, so clip, volume and loop are
        // all set again for either kind of holder.
        source.clip = info.audioClip;
        source.volume = info.clipVolume;
        source.loop = loop;
        // With a positive delay the record is filed unstarted, and StartDue plays it from Update.
        if (delay <= 0)
        {
            source.Play();
            sound.started = true;
        }
        (loop ? _loopingSounds : _playingSounds).Add(sound);
    }

    private SoundInfo? Find(string id)
    {
        foreach (var info in soundInfos)
        {
            if (string.Equals(info.id, id, StringComparison.Ordinal))
            {
                return info;
            }
        }
        return null;
    }

    public void Stop(string id) => StopWhere(s => string.Equals(s.info.id, id, StringComparison.Ordinal));

    public void Stop(SoundType type) => StopWhere(s => s.info.type == type);

    public void SetSoundTypeOn(SoundType type, bool on)
    {
        var current = type == SoundType.Music ? _isMusicOn : _isSoundEffectsOn;
        // Leaving early when nothing changes keeps a repeated "on" from starting a second copy of
        // each loop.
        if (current == on)
        {
            return;
        }
        if (type == SoundType.Music)
        {
            _isMusicOn = on;
        }
        else
        {
            _isSoundEffectsOn = on;
        }
        if (on)
        {
            // The flag has to be set before this call, because Play reads it and would refuse the
            // loops.
            PlayLoopedOnStart(type);
        }
        else
        {
            Stop(type);
        }
    }

    public void SetAllSoundsOn(bool on)
    {
        SetSoundTypeOn(SoundType.Music, on);
        SetSoundTypeOn(SoundType.SoundEffect, on);
    }

    public override SaveDictionary Save() => new()
    {
        { "is_music_on", _isMusicOn },
        { "is_sound_effects_on", _isSoundEffectsOn },
    };

    protected override void LoadSaveData(bool exists, JsonNode saveData)
    {
        // With no saved data both switches start on.
        _isMusicOn = !exists || saveData["is_music_on"].AsBool;
        _isSoundEffectsOn = !exists || saveData["is_sound_effects_on"].AsBool;
    }

    private void PlayLoopedOnStart(SoundType? type)
    {
        foreach (var info in soundInfos.ToArray())
        {
            // A null type, as passed by Start, takes both kinds; a switch turned on restarts only
            // its own.
            if (info.playAndLoopOnStart && (type is null || info.type == type))
            {
                Play(info.id, true, 0);
            }
        }
    }

    private void StartDue(List<PlayingSound> sounds)
    {
        foreach (var sound in sounds)
        {
            // The tiny tolerance absorbs floating-point rounding, so a sound due at 10.5 does not
            // wait another frame when the clock reads a hair less.
            if (!sound.started && Time.timeAsDouble >= sound.startAt - 1e-9 && sound.source)
            {
                sound.source.Play();
                sound.started = true;
            }
        }
    }

    /// <summary>
    /// Also cancels delayed sounds that have not started, since they are already in the lists.
    /// Stopped holders are destroyed here, not kept as spares.
    /// </summary>
    private void StopWhere(Func<PlayingSound, bool> match)
    {
        foreach (var list in new[] { _playingSounds, _loopingSounds })
        {
            // Walks backwards so that a removal shifts only entries already checked.
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var sound = list[i];
                if (!match(sound))
                {
                    continue;
                }
                if (sound.source)
                {
                    sound.source.Stop();
                    Destroy(sound.source.gameObject);
                }
                list.RemoveAt(i);
            }
        }
    }
}
