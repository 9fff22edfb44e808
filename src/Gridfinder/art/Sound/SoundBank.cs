using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Gridfinder.Engine.Audio;

namespace Gridfinder.Art.Sound;

/// <summary>
/// The game's synthesised sounds by id: effects and two looping background tracks, rendered once per seed and
/// sample rate and kept.
/// </summary>
/// <remarks>
/// A clip depends only on the seed, the rate and its id, never on render order or thread, so <see cref="RenderAll"/>
/// renders in parallel and a test can rebuild any clip exactly.
/// </remarks>
public sealed class SoundBank
{
    public const int DefaultSeed = 7;
    public const int DefaultSampleRate = 44100;

    /// <summary>Effects peak here, in dB below full scale.</summary>
    public const float EffectPeakDecibels = -3f;

    /// <summary>Music peaks lower, so that effects stand out over it.</summary>
    public const float MusicPeakDecibels = -7f;

    private static readonly Dictionary<string, Func<Synth, SoundBuffer>> Effects = new()
    {
        ["word-found"] = EffectRecipes.WordFound,
        ["highlight"] = EffectRecipes.Highlight,
        ["hint-used"] = EffectRecipes.HintUsed,
        ["level-complete"] = EffectRecipes.LevelComplete,
        ["button-click"] = EffectRecipes.ButtonClick,
        ["coins"] = EffectRecipes.Coins,
        ["unlock"] = EffectRecipes.Unlock,
        ["error"] = EffectRecipes.Error,
    };

    private static readonly Dictionary<string, TrackStyle> Music = new()
    {
        ["music-1"] = MusicTracks.First,
        ["music-2"] = MusicTracks.Second,
    };

    private static readonly ConcurrentDictionary<(int Seed, int Rate), SoundBank> Banks = new();

    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> _clips = new();

    private SoundBank(int seed, int sampleRate)
    {
        Seed = seed;
        SampleRate = sampleRate;
    }

    public static IReadOnlyList<string> EffectIds { get; } = [.. Effects.Keys];

    public static IReadOnlyList<string> MusicIds { get; } = [.. Music.Keys];

    public static IReadOnlyList<string> Ids { get; } = [.. Effects.Keys, .. Music.Keys];

    /// <summary>The bank of the default seed at the default rate.</summary>
    public static SoundBank Default => For(DefaultSeed);

    public int Seed { get; }
    public int SampleRate { get; }

    /// <summary>The one bank for a seed and rate; its clips are shared by every caller.</summary>
    public static SoundBank For(int seed, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        return Banks.GetOrAdd((seed, sampleRate), key => new SoundBank(key.Seed, key.Rate));
    }

    public static bool IsMusic(string id) => Music.ContainsKey(id);

    /// <summary>The clip of an id, rendered on first use.</summary>
    /// <exception cref="KeyNotFoundException">No sound has this id.</exception>
    public AudioClip Get(string id)
    {
        if (!Effects.ContainsKey(id) && !Music.ContainsKey(id))
        {
            throw new KeyNotFoundException($"[{nameof(SoundBank)}] No sound with id '{id}'");
        }
        return _clips.GetOrAdd(id, key => new Lazy<AudioClip>(() => Render(key))).Value;
    }

    public bool TryGet(string id, [NotNullWhen(true)] out AudioClip? clip)
    {
        clip = Effects.ContainsKey(id) || Music.ContainsKey(id) ? Get(id) : null;
        return clip is not null;
    }

    /// <summary>Renders every clip not yet made, in parallel (at start-up, before the first scene needs them).</summary>
    public void RenderAll()
    {
        // The long music tracks go first so they do not end up alone at the end of the parallel run.
        // No buffering: each worker takes one id at a time, so the two tracks never queue behind each other.
        var ids = Partitioner.Create([.. MusicIds, .. EffectIds], EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(ids, id => Get(id));
    }

    /// <summary>Renders a clip afresh, bypassing the cache.</summary>
    internal AudioClip Render(string id)
    {
        var synth = new Synth(SampleRate, SynthRandom.Derive(Seed, id));
        if (Music.TryGetValue(id, out var style))
        {
            return MusicComposer.Render(style, synth).ToNormalizedClip(id, MusicPeakDecibels);
        }
        var effect = Effects[id](synth);
        effect.TrimTail(belowPeakDecibels: 60f, fadeSeconds: 0.01);
        return effect.ToNormalizedClip(id, EffectPeakDecibels);
    }
}
