using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;

namespace Corvel;

/// <summary>One voice of the engine's mixer owned by an object: the sound manager gives every play its own.</summary>
/// <remarks>It counts as playing from <see cref="Play"/> until the clip's length has passed in game time (or for ever when looping).</remarks>
public sealed class SoundSource : MonoBehaviour
{
    public AudioClip? clip;
    public bool loop;
    public float volume = 1;
    public float pitch = 1;
    public bool mute;
    private AudioVoice _voice;
    private double _startedAt = double.NaN;

    public bool isPlaying => !double.IsNaN(_startedAt) && clip is not null && (loop || Time.timeAsDouble - _startedAt < clip.length);

    public void Play()
    {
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
