/*
 * Checks balances through the manager's public calls, the counter texts and the saved JSON. Each
 * test creates a host, then the fixture, and steps the host so that the configured objects come to
 * life. Amounts are then changed through Give, TrySpend or SetAmount, and the balance is compared
 * with what the counter shows, since the two can differ. The restart test runs two hosts in turn
 * over one data directory.
 */
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Storage;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.Framework;

public class CurrencyManagerTests
{
    [Fact]
    public void A_new_player_starts_with_the_starting_amounts_saved_in_configuration_order()
    {
        using var host = TestHost.Create();
        // The fixture adds its objects to the running host, so the host has to be created first.
        var f = new CurrencyFixture();
        host.Step();
        Assert.Equal((100, 2), (f.Manager.GetAmount("coins"), f.Manager.GetAmount("keys")));
        Assert.Equal(("100", "2"), (f.CoinsText.text, f.KeysText.text));
        CurrencyFixture.SaveAll();
        Assert.Equal("""{"amounts":{"coins":100,"keys":2}}""", Prefs.GetString(CurrencyFixture.SaveKey));
    }

    [Fact]
    public void Balances_survive_a_restart_and_a_newly_configured_currency_starts_at_its_starting_amount()
    {
        // A fresh GUID keeps this directory apart from other runs, while both hosts below share
        // it.
        var dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = TestHost.Create(dataDirectory: dir))
            {
                var f = new CurrencyFixture(ids: ["coins", "gems"]);
                host.Step();
                // Nothing calls SaveAll here, so 100 + 25 = 125 has to reach prefs.json by the
                // time the host is disposed. The second host reads it back.
                f.Manager.Give("coins", 25);
            }
            Assert.Contains("Nimba.WS.Corvel/currency.json", File.ReadAllText(Path.Combine(dir, "prefs.json")));
            using (var host = TestHost.Create(dataDirectory: dir))
            {
                var f = new CurrencyFixture();
                host.Step();
                // "keys" was not in the saved balances: it starts where a new player would.
                Assert.Equal((125, 2), (f.Manager.GetAmount("coins"), f.Manager.GetAmount("keys")));
                Assert.Equal("125", f.CoinsText.text);
                CurrencyFixture.SaveAll();
                // "gems" is no longer configured: dropped at load and not written back.
                Assert.Equal("""{"amounts":{"coins":125,"keys":2}}""", Prefs.GetString(CurrencyFixture.SaveKey));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // data -> coins afterwards, the error logged (null: none)
    public static TheoryData<string, int, string?> GiveData => new()
    {
        { "coins;25", 125, null },
        { "  coins;25  ", 125, null },
        { "coins; -5", 95, null },
        { "coins;2147483647", int.MaxValue, null },
        { "coins ;25", 100, "The given currencyId \"coins \" does not exist" },
        { "coins;25;x", 100, "Data format incorrect: \"coins;25;x\", should be \"id;amount\"" },
        { "coins", 100, "Data format incorrect: \"coins\"" },
        { "coins;abc", 100, "Amount must be an integer, given data: \"coins;abc\"" },
        { "coins;99999999999", 100, "Amount must be an integer" },
    };

    /// <summary>
    /// Automatic updating is off, so a matching counter proves that the text form of Give refreshes
    /// it itself. Outer spaces are trimmed, but the space in "coins ;25" stays part of the id and
    /// makes it unknown. Adding 2147483647 to 100 stops at int.MaxValue instead of wrapping to a
    /// negative balance, and a rejected text leaves 100.
    /// </summary>
    [Theory, MemberData(nameof(GiveData))]
    public void Give_from_text_parses_id_and_amount_and_always_updates_the_counter(string data, int coins, string? error)
    {
        using var host = TestHost.Create();
        var f = new CurrencyFixture(autoUpdateCoinsText: false);
        host.Step();
        if (error is not null)
        {
            host.Log.Expect(error);
        }
        f.Manager.Give(data);
        Assert.Equal(coins, f.Manager.GetAmount("coins"));
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), f.CoinsText.text);
        // With no error expected, the search falls back to the manager's log prefix, so any
        // message of its own fails the row.
        Assert.Equal(error is not null, host.Log.Contains(error ?? "[CurrencyManager]"));
    }

    /// <summary>
    /// Unlike the text form, this overload leaves the counter alone when automatic updating is off:
    /// the balance becomes 125 while the text still reads 100.
    /// </summary>
    [Theory]
    [InlineData(true, "125")]
    [InlineData(false, "100")]
    public void Give_by_id_updates_the_counter_only_when_it_follows_automatically(bool auto, string shown)
    {
        using var host = TestHost.Create();
        var f = new CurrencyFixture(autoUpdateCoinsText: auto);
        host.Step();
        Assert.Equal(125, f.Manager.Give("coins", 25));
        Assert.Equal(shown, f.CoinsText.text);
    }

    // balance, amount -> spent, balance afterwards
    public static TheoryData<int, int, bool, int> SpendData => new()
    {
        { 10, 10, true, 0 },
        { 9, 10, false, 9 },
        { 10, 0, true, 10 },
        { 10, -5, false, 10 },
    };

    /// <summary>
    /// The boundary is inclusive: 10 from 10 succeeds and leaves 0, while 10 from 9 fails and
    /// leaves 9. Spending 0 counts as success, but -5 is refused, since subtracting it would raise
    /// the balance.
    /// </summary>
    [Theory, MemberData(nameof(SpendData))]
    public void TrySpend_needs_the_balance_to_cover_the_amount_and_refuses_negative_amounts(int balance, int amount, bool spent, int after)
    {
        using var host = TestHost.Create();
        var f = new CurrencyFixture();
        host.Step();
        f.Manager.SetAmount("coins", balance);
        if (amount < 0)
        {
            // The refusal is logged as well as returned, so the message is announced before the
            // call.
            host.Log.Expect("Refusing to spend a negative amount");
        }
        Assert.Equal(spent, f.Manager.TrySpend("coins", amount));
        Assert.Equal(after, f.Manager.GetAmount("coins"));
    }

    /// <summary>
    /// Ids are case-sensitive, so "Coins" does not find "coins". Reads and gives return 0, spending
    /// returns false, and SetAmount neither raises CurrencyChanged nor touches the real balance.
    /// </summary>
    [Fact]
    public void An_unknown_currency_reads_zero_and_changes_nothing()
    {
        using var host = TestHost.Create();
        var f = new CurrencyFixture();
        host.Step();
        host.Log.Expect("[CurrencyManager] CheckCurrencyExists : The given currencyId \"Coins\" does not exist");
        var changes = 0;
        f.Manager.CurrencyChanged += _ => changes++;
        Assert.Equal(0, f.Manager.GetAmount("Coins"));
        Assert.Equal(0, f.Manager.Give("Coins", 5));
        Assert.False(f.Manager.TrySpend("Coins", 1));
        f.Manager.SetAmount("Coins", 3);
        Assert.Equal((0, 100), (changes, f.Manager.GetAmount("coins")));
    }

    /// <summary>
    /// The second call sets 3 over 3 and still raises the event, so a listener must not take it as
    /// proof that the balance differs.
    /// </summary>
    [Fact]
    public void SetAmount_raises_the_change_once_even_when_the_balance_is_unchanged()
    {
        using var host = TestHost.Create();
        var f = new CurrencyFixture();
        host.Step();
        var raised = new List<string>();
        f.Manager.CurrencyChanged += raised.Add;
        f.Manager.SetAmount("keys", 3);
        f.Manager.SetAmount("keys", 3);
        Assert.Equal(["keys", "keys"], raised);
        Assert.Equal(3, f.Manager.GetAmount("keys"));
    }

    [Fact]
    public void A_currency_text_shows_the_zero_string_at_zero_and_follows_changes_until_destroyed()
    {
        using var host = TestHost.Create();
        var f = new CurrencyFixture();
        // Zero is set before the first step, so the label's first display already has to choose
        // the zero string.
        f.Manager.SetAmount("keys", 0);
        var label = new GameObject("KeyCounter");
        var text = label.AddComponent<Text>();
        var counter = label.AddComponent<CurrencyText>();
        counter.currencyId = "keys";
        counter.displayZeroString = true;
        counter.zeroString = "FREE";
        host.Step();
        Assert.Equal("FREE", text.text);
        f.Manager.Give("keys", 4);
        Assert.Equal("4", text.text);
        // Giving after the label is gone must still work; the balance goes from 4 to 5.
        EngineObject.DestroyImmediate(label);
        f.Manager.Give("keys", 1);
        Assert.Equal(5, f.Manager.GetAmount("keys"));
    }
}
