using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Storage;

namespace Gridfinder.App;

/// <summary>The background-music player and its stored state.</summary>
public sealed class AudioController : MonoBehaviour
{
    /// <summary>1 means muted: the stored meaning is the inverse of the name.</summary>
    public const string MutedKey = "Nimba.WS.AudioEnabled";
    public const string TrackKey = "Nimba.WS.Track";

    public AudioSource? _audioSource;
    public AudioClip[] _tracks = [];

    public bool playing { get; private set; }
    public int trackIndex { get; private set; }

    protected override void OnEnable()
    {
        playing = Prefs.GetInt(MutedKey, 0) == 0;
        trackIndex = Prefs.GetInt(TrackKey, 0);
        if (_audioSource is null)
        {
            return;
        }
        if (trackIndex != 0 && trackIndex > 0 && trackIndex < _tracks.Length)
        {
            _audioSource.clip = _tracks[trackIndex];
        }
        Apply();
    }

    private void Apply()
    {
        if (_audioSource is null)
        {
            return;
        }
        if (playing)
        {
            if (!_audioSource.isPlaying)
            {
                _audioSource.Play();
            }
        }
        else
        {
            _audioSource.Stop();
        }
    }

    /// <summary>Hands over the tracks once they are made: the stored track is put on and, if the music is on, started.</summary>
    public void SetTracks(AudioClip[] tracks)
    {
        ArgumentNullException.ThrowIfNull(tracks);
        _tracks = tracks;
        if (_audioSource is null || tracks.Length == 0)
        {
            return;
        }
        _audioSource.clip = trackIndex > 0 && trackIndex < tracks.Length ? tracks[trackIndex] : tracks[0];
        if (isActiveAndEnabled)
        {
            Apply();
        }
    }

    /// <summary>Turns the music on or off and keeps the choice.</summary>
    public void SetMusicOn(bool on)
    {
        playing = on;
        Prefs.SetInt(MutedKey, on ? 0 : 1);
        Apply();
    }
}
