using Corvel;
using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Art.Sound;
using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;

namespace Gridfinder.Campaign;

/// <summary>
/// The framework services the campaign's pages share (saving, coins and keys, sounds), made once by the first page that
/// needs them and kept across page loads, so the balance and the sound switches are read from their documents once.
/// </summary>
/// <remarks>A reload through the reset page destroys them with the other kept objects; the next page makes them again.</remarks>
public static class CampaignServices
{
    public const string ObjectName = "CampaignServices";
    public const int StartingCoins = 100;
    public const float SaveInterval = 10f;

    public static readonly string[] SoundIds = ["word-found", "highlight", "hint-used", "level-complete", "button-click", "coins", "error"];

    public static void Ensure()
    {
        if (SaveManager.Exists && CurrencyManager.Exists && SoundManager.Exists)
        {
            return;
        }
        var services = new GameObject(ObjectName);
        using (EngineObject.DeferAwake())
        {
            services.AddComponent<SaveManager>().saveInterval = SaveInterval;
            var currency = services.AddComponent<CurrencyManager>();
            currency.saveId = "currency";
            currency.currencyInfos.Add(new CurrencyInfo { id = "coins", startingAmount = StartingCoins });
            currency.currencyInfos.Add(new CurrencyInfo { id = "keys", startingAmount = 0 });
            var sound = services.AddComponent<SoundManager>();
            sound.saveId = "sound";
            var infos = SoundIds.Select(id => new SoundInfo { id = id, clipVolume = 0.8f }).ToArray();
            sound.soundInfos.AddRange(infos);
            RenderClipsInBackground(infos, SoundIds);
            services.AddComponent<StatisticsManager>();
            services.AddComponent<DailyManager>();
        }
        PersistentObjects.KeepAlive(services);
    }

    /// <summary>Gives the shared sound manager the sounds a page plays that it does not have yet, each with its named clip.</summary>
    public static void AddSounds(IEnumerable<(string Id, string Clip)> sounds)
    {
        if (!SoundManager.Exists)
        {
            return;
        }
        var manager = SoundManager.Instance!;
        var missing = sounds.Where(s => manager.soundInfos.TrueForAll(i => i.id != s.Id)).ToArray();
        var infos = missing.Select(s => new SoundInfo { id = s.Id, clipVolume = 0.8f }).ToArray();
        manager.soundInfos.AddRange(infos);
        RenderClipsInBackground(infos, [.. missing.Select(s => s.Clip)]);
    }

    // Synthesising the effects takes longer than a frame; the first of them is wanted only when the player first touches
    // the grid, so they are made off the main thread and handed over when ready.
    private static void RenderClipsInBackground(SoundInfo[] infos, string[] clipNames)
    {
        var bank = SoundBank.Default;
        // The clips go back to the run that asked for them, even if that run has ended by then (a test's).
        var mainThread = SynchronizationContext.Current;
        if (mainThread is null)
        {
            for (var i = 0; i < infos.Length; i++)
            {
                infos[i].audioClip = bank.Get(clipNames[i]);
            }
            return;
        }
        Task.Run(() =>
        {
            var clips = new AudioClip[infos.Length];
            Parallel.For(0, infos.Length, i => clips[i] = bank.Get(clipNames[i]));
            mainThread.Post(_ =>
            {
                for (var i = 0; i < infos.Length; i++)
                {
                    infos[i].audioClip = clips[i];
                }
            }, null);
        });
    }
}
