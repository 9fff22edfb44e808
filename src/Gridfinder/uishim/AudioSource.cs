/*
 * Plays one clip at a time through the shared mixer, handing over volume, pitch and loop as Play
 * is called.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Audio;

public sealed class AudioSource : MonoBehaviour
{
    public AudioClip? clip;
    public bool loop;
    public float volume = 1;
    public float pitch = 1;
    public bool mute;
    private AudioVoice _voice;
    /// <summary>
    /// NaN means stopped; isPlaying is worked out from this time and the clip's length, without
    /// asking the mixer.
    /// </summary>
    private double _startedAt = double.NaN;

    public bool isPlaying => !double.IsNaN(_startedAt) && clip is not null && (loop || Time.timeAsDouble - _startedAt < clip.length);

    public void Play()
    {
        // Ends the earlier voice before its handle is overwritten.
        Stop();
        if (clip is null)
        {
            return;
        }
        _voice = AudioMixer.Shared.Play(clip, mute ? 0 : volume, pitch, loop);
        _startedAt = Time.timeAsDouble;
    }

    public void Stop()
    {
        AudioMixer.Shared.Stop(_voice);
        _voice = AudioVoice.None;
        _startedAt = double.NaN;
    }

    protected override void OnDestroy() => Stop();
}
