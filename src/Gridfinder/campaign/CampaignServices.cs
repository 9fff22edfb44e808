using Corvel;
using Gridfinder.App;
using Gridfinder.Art.Sound;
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

    public static readonly string[] SoundIds = ["word-found", "highlight", "hint-used", "level-complete", "button-click", "coins"];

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
            var bank = SoundBank.Default;
            foreach (var id in SoundIds)
            {
                sound.soundInfos.Add(new SoundInfo { id = id, audioClip = bank.Get(id), clipVolume = 0.8f });
            }
        }
        PersistentObjects.KeepAlive(services);
    }
}
