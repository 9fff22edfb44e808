/*
 * Builds a small currency set-up for tests, configuring the manager inside one DeferAwake scope so
 * its ids, amounts and texts are in place before the scope ends. A host must exist first, and
 * tests step it before they rely on the counter texts.
 */
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.Framework;

/// <summary>A save manager and a currency manager with "coins" (100) and "keys" (2), each with a counter text.</summary>
internal sealed class CurrencyFixture
{
    public const string SaveKey = "Nimba.WS.Corvel/currency.json";

    public CurrencyFixture(bool autoUpdateCoinsText = true, string[]? ids = null)
    {
        using (EngineObject.DeferAwake())
        {
            new GameObject("SaveManager").AddComponent<SaveManager>();
            CoinsText = new GameObject("CoinsText").AddComponent<Text>();
            KeysText = new GameObject("KeysText").AddComponent<Text>();
            Manager = new GameObject("CurrencyManager").AddComponent<CurrencyManager>();
            Manager.saveId = "currency";
            foreach (var id in ids ?? ["coins", "keys"])
            {
                // Only coins starts at 100; another id, such as "gems", starts at 2.
                var info = new CurrencyInfo { id = id, startingAmount = id == "coins" ? 100 : 2 };
                // The flag reaches coins alone; other ids always follow automatically.
                info.settings.autoUpdateCurrencyText = id != "coins" || autoUpdateCoinsText;
                // An id without a text here gets null, so its balance has no counter.
                info.settings.currencyText = id switch
                {
                    "coins" => CoinsText,
                    "keys" => KeysText,
                    _ => null,
                };
                Manager.currencyInfos.Add(info);
            }
        }
    }

    public CurrencyManager Manager { get; }
    public Text CoinsText { get; }
    public Text KeysText { get; }

    public static void SaveAll() => SaveManager.Instance!.SaveAll();

    public static TestHost Host(string? dataDirectory = null) => TestHost.Create(dataDirectory: dataDirectory);
}
