/*
 * Drives an AudioMixer directly, without a running engine loop, and checks the interleaved stereo
 * it produces and the state it reports for voice handles. A typical test starts voices with Play
 * on small synthetic clips, pulls frames through the Mix helper and reads the left channel at
 * index 2 * i. Mixing is what moves a voice forward, so the number of frames pulled fixes the
 * positions asserted afterwards. The Pump tests put a sink between mixer and test, which covers
 * both the open device, paced by the frames it wants, and the closed one, paced by elapsed time.
 */
using Gridfinder.Engine.Audio;

namespace Gridfinder.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// At 1000 frames per second one frame lasts a millisecond, so frame counts turn into seconds
    /// by moving the decimal point.
    /// </summary>
    private const int Rate = 1000;

    private static AudioClip Constant(float value, int frames, int rate = Rate, int channels = 1) =>
        AudioClip.Create("constant", Enumerable.Repeat(value, frames * channels).ToArray(), channels, rate);

    /// <summary>
    /// Rises from 0 towards 0.5, so each frame has its own value and a mixed sample tells which
    /// clip frame it came from: frame 30 of 100 is 0.15.
    /// </summary>
    private static AudioClip Ramp(int frames, int rate = Rate) =>
        AudioClip.Create("ramp", Enumerable.Range(0, frames).Select(i => 0.5f * i / frames).ToArray(), 1, rate);

    private static float[] Mix(AudioMixer mixer, int frames, int rate = Rate)
    {
        // Two floats per frame, left then right, even when the clips are mono.
        var output = new float[frames * 2];
        mixer.Mix(output, rate);
        return output;
    }

    // volumes of two constant voices, the sum expected while it stays under the limiter
    public static TheoryData<float, float, float> QuietSums => new()
    {
        { 0.3f, 0.2f, 0.5f },
        { 0.45f, 0.4f, 0.85f },
        { 0.5f, -0.5f, 0f },
    };

    [Theory, MemberData(nameof(QuietSums))]
    public void Two_quiet_voices_add_up_exactly(float a, float b, float expected)
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant(a, 100));
        mixer.Play(Constant(b, 100));

        var output = Mix(mixer, 50);

        Assert.All(output, s => Assert.Equal(expected, s, 5));
    }

    [Theory]
    [InlineData(2, 0.8f)]
    [InlineData(40, 0.7f)]
    public void Loud_voices_together_are_limited_below_full_scale(int voices, float level)
    {
        var mixer = new AudioMixer();
        // The sign flips after 20 frames, and frame 399 falls in a negative half (399 / 20 = 19,
        // odd). That is why the last sample is compared with the negative threshold.
        var square = Enumerable.Range(0, 400).Select(i => (i / 20 % 2 == 0) ? level : -level).ToArray();
        var clip = AudioClip.Create("square", square, 1, Rate);
        for (var i = 0; i < voices; i++)
        {
            mixer.Play(clip);
        }

        var output = Mix(mixer, 400);

        Assert.All(output, s => Assert.InRange(s, -1f, 1f));
        // Once the limiter has caught up, peaks sit at its threshold rather than against full scale.
        Assert.InRange(output[^2], -AudioMixer.LimiterThreshold - 0.01f, -AudioMixer.LimiterThreshold + 0.01f);
    }

    [Fact]
    public void A_clip_with_broken_samples_does_not_silence_the_mix_for_good()
    {
        var mixer = new AudioMixer();
        // Two frames long, so it ends within the first Mix. A NaN kept in any state carried over
        // between blocks would still spoil the second Mix.
        mixer.Play(AudioClip.Create("broken", [float.NaN, float.PositiveInfinity], 1, Rate));
        Mix(mixer, 10);
        mixer.Play(Constant(0.25f, 100));

        Assert.All(Mix(mixer, 10), s => Assert.Equal(0.25f, s, 5));
    }

    // clip rate, output rate, pitch -> output frames until the 1-second clip ends
    public static TheoryData<int, int, float, int> Durations => new()
    {
        { Rate, Rate, 1f, Rate },
        { Rate, Rate, 2f, Rate / 2 },
        { Rate, Rate, 0.5f, Rate * 2 },
        { Rate / 2, Rate, 1f, Rate },
        { Rate * 2, Rate, 1f, Rate },
        { Rate / 2, Rate, 2f, Rate / 2 },
    };

    [Theory, MemberData(nameof(Durations))]
    public void Pitch_and_sample_rate_set_how_long_a_clip_plays(int clipRate, int outputRate, float pitch, int expectedFrames)
    {
        var mixer = new AudioMixer();
        var voice = mixer.Play(Constant(0.5f, clipRate, clipRate), pitch: pitch);

        // Mixes twice the expected length, so a voice that ran on too long would be counted as
        // well.
        var output = Mix(mixer, expectedFrames * 2, outputRate);

        // Half the clip's constant level separates sound from silence. For a 500 Hz clip at pitch
        // 2 on a 1000 Hz output, 500 clip frames are read at one per output frame, giving 500.
        var sounding = Enumerable.Range(0, output.Length / 2).Count(i => output[2 * i] > 0.25f);
        Assert.Equal(expectedFrames, sounding);
        Assert.False(mixer.IsActive(voice));
    }

    [Fact]
    public void Resampling_interpolates_between_neighbouring_samples()
    {
        var mixer = new AudioMixer();
        mixer.Play(AudioClip.Create("steps", [0f, 0.2f, 0.4f, 0.8f], 1, Rate));

        // Output at twice the clip rate moves half a clip frame per output frame, so odd outputs
        // are midpoints: output 5 lies between 0.4 and 0.8 and gives 0.6. Seven frames end exactly
        // on the last sample, which keeps the end of the clip out of the comparison.
        var output = Mix(mixer, 7, Rate * 2);

        float[] expected = [0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.6f, 0.8f];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], output[2 * i], 5);
        }
    }

    [Fact]
    public void A_looping_voice_wraps_to_the_start_and_keeps_playing()
    {
        var mixer = new AudioMixer();
        var clip = Ramp(100);
        var voice = mixer.Play(clip, loop: true);

        var output = Mix(mixer, 250);

        for (var i = 0; i < 250; i++)
        {
            Assert.Equal(clip.data[i % 100], output[2 * i], 5);
        }
        Assert.True(mixer.IsPlaying(voice));
        // 250 frames are two full passes of 100 plus 50, so the position is 50 / 1000 = 0.05 s
        // rather than the total time played.
        Assert.Equal(0.05, mixer.GetTime(voice), 6);
    }

    [Fact]
    public void Stereo_clips_keep_their_sides_and_pan_moves_a_mono_clip()
    {
        var mixer = new AudioMixer();
        mixer.Play(AudioClip.Create("stereo", [0.1f, 0.3f, 0.1f, 0.3f], 2, Rate));
        // Panned fully left, the mono clip adds all of its 0.4 to the left side and nothing to the
        // right: 0.1 + 0.4 = 0.5, while the right stays at 0.3.
        mixer.Play(Constant(0.4f, 2), pan: -1f);

        var output = Mix(mixer, 2);

        Assert.Equal([0.5f, 0.3f, 0.5f, 0.3f], output.Select(s => MathF.Round(s, 5)));
    }

    [Fact]
    public void Master_volume_scales_the_whole_mix()
    {
        var mixer = new AudioMixer { MasterVolume = 0.5f };
        mixer.Play(Constant(0.6f, 10));

        Assert.All(Mix(mixer, 5), s => Assert.Equal(0.3f, s, 5));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(5)]
    [InlineData(11)]
    public void A_delayed_voice_starts_on_the_frame_its_wait_ends_however_the_mix_is_split(int firstBlock)
    {
        var mixer = new AudioMixer();
        // 10.5 frames of waiting round up, so frames 0 to 10 are silent and frame 11 is the first
        // to sound.
        var voice = mixer.Play(Constant(0.5f, 100), delaySeconds: 0.0105);

        // The splits end the first block after the start (20), inside the wait (5) and exactly at
        // its end (11). With 20, the second call mixes zero frames and has to cope with an empty
        // buffer.
        var output = Mix(mixer, firstBlock).Concat(Mix(mixer, 20 - firstBlock)).ToArray();

        Assert.Equal(Enumerable.Range(0, 20).Select(i => i < 11 ? 0f : 0.5f), output.Where((_, i) => i % 2 == 0));
        Assert.True(mixer.IsPlaying(voice));
        // Of the 20 frames mixed, 11 were waiting, so the clip itself has advanced 9 frames; the
        // delay does not count as play time.
        Assert.Equal(0.009, mixer.GetTime(voice), 6);
    }

    [Fact]
    public void A_stopped_voice_goes_silent_and_reports_stopped()
    {
        var mixer = new AudioMixer();
        var voice = mixer.Play(Constant(0.5f, 100));
        Mix(mixer, 10);

        mixer.Stop(voice);

        Assert.False(mixer.IsActive(voice));
        // The handle of an ended voice can still be queried and reads as position 0 instead of
        // throwing.
        Assert.Equal(0, mixer.GetTime(voice));
        Assert.All(Mix(mixer, 10), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_paused_voice_holds_its_place_and_resumes_from_it()
    {
        var mixer = new AudioMixer();
        var clip = Ramp(100);
        var voice = mixer.Play(clip);
        Mix(mixer, 30);

        mixer.SetPaused(voice, true);
        var whilePaused = Mix(mixer, 30);
        // Time can reach a voice through Mix or through Advance, and a pause has to hold against
        // both. If either moved it, the sample read after resuming would not be frame 30 of the
        // ramp.
        mixer.Advance(1);

        Assert.False(mixer.IsPlaying(voice));
        Assert.True(mixer.IsActive(voice));
        Assert.All(whilePaused, s => Assert.Equal(0f, s));
        mixer.SetPaused(voice, false);
        Assert.Equal(clip.data[30], Mix(mixer, 1)[0], 5);
    }

    [Fact]
    public void Pausing_a_group_holds_every_voice_in_it_and_stopping_it_ends_them()
    {
        var mixer = new AudioMixer();
        var group = new AudioVoiceGroup();
        var a = mixer.Play(Constant(0.2f, 100), group: group);
        var b = mixer.Play(Constant(0.2f, 100), group: group);
        var other = mixer.Play(Constant(0.2f, 100));

        // The flag is set on the group alone, after its voices have started, so the mixer has to
        // consult the group while mixing. The 0.2 still heard is the ungrouped voice.
        group.Paused = true;
        Assert.False(mixer.IsGroupPlaying(group));
        Assert.All(Mix(mixer, 5), s => Assert.Equal(0.2f, s, 5));

        mixer.StopGroup(group);
        Assert.False(mixer.IsActive(a) || mixer.IsActive(b));
        Assert.True(mixer.IsPlaying(other));
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_sound_that_reuses_its_slot()
    {
        var mixer = new AudioMixer();
        var old = mixer.Play(Constant(0.5f, 10));
        mixer.Stop(old);
        var fresh = mixer.Play(Constant(0.5f, 10));

        // Both calls use the handle of the stopped voice. They must have no effect, or the new
        // voice would end or fall silent.
        mixer.Stop(old);
        mixer.SetVolume(old, 0f);

        // Confirms that the slot really was reused. Without that, the stale calls would miss the
        // new voice anyway and the test would prove nothing.
        Assert.Equal(old.Slot, fresh.Slot);
        Assert.True(mixer.IsPlaying(fresh));
        Assert.Equal(0.5f, Mix(mixer, 1)[0], 5);
    }

    [Fact]
    public void A_closed_sink_mixes_nothing_but_voices_still_advance_in_real_time()
    {
        var mixer = new AudioMixer();
        var sink = new RecordingSink(isOpen: false, framesWanted: 512);
        var once = mixer.Play(Constant(0.5f, Rate));
        var looped = mixer.Play(Constant(0.5f, Rate), loop: true);

        // No frames are taken by a closed sink, so the elapsed seconds move the voices. After 0.6
        // + 0.6 = 1.2 s the one-second clip has ended and the looped one stands at 0.2 s.
        mixer.Pump(sink, 0.6);
        Assert.Equal(0.6, mixer.GetTime(once), 6);
        mixer.Pump(sink, 0.6);

        Assert.Empty(sink.Written);
        Assert.False(mixer.IsActive(once));
        Assert.Equal(0.2, mixer.GetTime(looped), 6);
    }

    [Fact]
    public void An_open_sink_gets_the_frames_it_asks_for_and_voices_advance_by_them()
    {
        var mixer = new AudioMixer();
        // Two full blocks and a remainder of 100 frames, so the mixer has to write three times,
        // the last time with a partial block.
        var sink = new RecordingSink(isOpen: true, framesWanted: AudioMixer.BlockFrames * 2 + 100, sampleRate: 8000);
        var voice = mixer.Play(Constant(0.5f, 8000, rate: 8000));

        mixer.Pump(sink, deltaSeconds: 1);

        Assert.Equal(sink.FramesWanted * 2, sink.Written.Count);
        Assert.Equal(3, sink.Writes);
        // With an open sink the position follows the frames delivered and not the one second
        // passed to Pump, which would have run this one-second clip to its end.
        Assert.Equal(sink.FramesWanted / 8000.0, mixer.GetTime(voice), 6);
    }

    [Fact]
    public void Pumping_a_frame_allocates_nothing()
    {
        var mixer = new AudioMixer();
        for (var i = 0; i < 8; i++)
        {
            // Reads 22050 * 1.5 / 44100 = 0.75 clip frames per output frame. A pump of 735 frames
            // covers 551.25, so the 4410-frame loop wraps every 8 pumps and the 10 measured ones
            // include a wrap as well as interpolation and panning.
            mixer.Play(Ramp(4410, rate: 22050), pitch: 1.5f, loop: true, pan: 0.3f);
        }
        var quiet = new NullSink();
        // Warmed past the JIT's tier-up, which can allocate on this thread for the first few dozen calls.
        for (var i = 0; i < 60; i++)
        {
            mixer.Pump(quiet, 1 / 60.0);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            mixer.Pump(quiet, 1 / 60.0);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Discards what it is given, because a sink that stores samples in a growing list would add
    /// its own allocations to the measurement. 735 frames at 44100 Hz are exactly the 1/60 s passed
    /// to Pump.
    /// </summary>
    private sealed class NullSink : IAudioSink
    {
        public bool IsOpen => true;
        public int SampleRate => 44100;
        public int FramesWanted => 735;
        public void Write(ReadOnlySpan<float> interleavedStereo) { }
    }
}
