/*
 * Holds an ordered list of balances beside the configured currencies, and writes their counters.
 * Loading fills the list through SetBalance, which raises no event; Awake then writes the counters
 * from the balances present after InitSave. SetAmount, both Give overloads and TrySpend check the
 * id first and then go through ChangeAmount, which stores the value, may refresh the counter and
 * raises CurrencyChanged.
 */
using System.Globalization;
using Gridfinder.Engine.Diagnostics;

namespace Corvel;

/// <summary>The player's balances by currency id; the only place that changes them.</summary>
public sealed class CurrencyManager : SaveableManager<CurrencyManager>
{
    public List<CurrencyInfo> currencyInfos = [];
    private readonly List<KeyValuePair<string, int>> _amounts = [];

    /// <summary>Raised with the currency id after every change of a balance.</summary>
    public event Action<string>? CurrencyChanged;

    /// <summary>The balances in the order they were first set, which is the order they are saved in.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> amounts => _amounts;

    protected override void Awake()
    {
        base.Awake();
        _amounts.Clear();
        // Must come before the loop, which reads the balances to show; a currency without one
        // shows 0.
        InitSave();
        foreach (var info in currencyInfos)
        {
            SetCurrencyText(info.id, TryGetBalance(info.id, out var amount) ? amount : 0);
        }
    }

    public int GetAmount(string id) => CheckCurrencyExists(id) ? Balance(id) : 0;

    /// <summary>
    /// A currency exists only when it is both configured and has a balance; callers answer a failed
    /// check with 0, false or no change.
    /// </summary>
    public bool CheckCurrencyExists(string id)
    {
        if (FindInfo(id) is not null && IndexOf(id) >= 0)
        {
            return true;
        }
        Debug.LogError($"[CurrencyManager] CheckCurrencyExists : The given currencyId \"{id}\" does not exist");
        return false;
    }

    public void SetAmount(string id, int value)
    {
        if (CheckCurrencyExists(id))
        {
            // Passes the difference, so setting 100 over a balance of 30 is a change of 70. The
            // counter follows only if its autoUpdateCurrencyText is on.
            ChangeAmount(id, value - Balance(id), false);
        }
    }

    public int Give(string id, int amount) => CheckCurrencyExists(id) ? ChangeAmount(id, amount, false) : 0;

    /// <summary>Gives currency described as "id;amount", as reward buttons configure it.</summary>
    public void Give(string data)
    {
        // Only the ends are trimmed: "coins; 50" works because the integer style accepts spaces
        // around the number, but "coins ;50" looks up an id ending in a space.
        var parts = data.Trim().Split(';');
        if (parts.Length != 2)
        {
            Debug.LogError($"[CurrencyManager] Give(string data) : Data format incorrect: \"{data}\", should be \"id;amount\"");
            return;
        }
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
        {
            Debug.LogError($"[CurrencyManager] Give(string data) : Amount must be an integer, given data: \"{data}\"");
            return;
        }
        if (CheckCurrencyExists(parts[0]))
        {
            ChangeAmount(parts[0], amount, true);
        }
    }

    /// <summary>Spends when the balance covers the amount; a negative amount is refused, since it would give instead.</summary>
    public bool TrySpend(string id, int amount)
    {
        // Spending exactly the balance is allowed and leaves 0.
        if (!CheckCurrencyExists(id) || Balance(id) < amount)
        {
            return false;
        }
        if (amount < 0)
        {
            Debug.LogWarning($"[CurrencyManager] TrySpend : Refusing to spend a negative amount ({amount}) of \"{id}\"");
            return false;
        }
        // The amount cannot be negative here, so negating it cannot overflow. Passing true
        // refreshes the counter even when autoUpdateCurrencyText is off.
        ChangeAmount(id, -amount, true);
        return true;
    }

    /// <summary>
    /// Needs an id that already has a balance, since IndexOf otherwise gives -1 and the list access
    /// throws. The new value is stored before the event, so a listener calling GetAmount reads it.
    /// </summary>
    public int ChangeAmount(string id, int delta, bool updateText)
    {
        var index = IndexOf(id);
        // A huge reward saturates instead of wrapping round to a negative balance.
        var value = (int)Math.Clamp((long)_amounts[index].Value + delta, int.MinValue, int.MaxValue);
        _amounts[index] = new(id, value);
        var info = FindInfo(id);
        if (info is not null && (updateText || info.settings.autoUpdateCurrencyText) && info.settings.currencyText)
        {
            info.settings.currencyText!.text = value.ToString(CultureInfo.InvariantCulture);
        }
        CurrencyChanged?.Invoke(id);
        return value;
    }

    /// <summary>
    /// Writes the counter only, leaving the balance and the event alone, so a caller can show a
    /// figure that differs from the balance.
    /// </summary>
    public void SetCurrencyText(string id, int amount)
    {
        var text = FindInfo(id)?.settings.currencyText;
        if (!text)
        {
            return;
        }
        // A negative amount asks for the stored balance: -1 with 40 stored shows 40. Without a
        // stored balance the negative number itself is shown.
        var shown = amount < 0 && TryGetBalance(id, out var stored) ? stored : amount;
        text!.text = shown.ToString(CultureInfo.InvariantCulture);
    }

    public override SaveDictionary Save()
    {
        var amounts = new SaveDictionary();
        foreach (var (id, amount) in _amounts)
        {
            amounts.Set(id, amount);
        }
        return new SaveDictionary { { "amounts", amounts } };
    }

    protected override void LoadSaveData(bool exists, JsonNode saveData)
    {
        if (!exists)
        {
            SetStartingAmounts();
            return;
        }
        foreach (var (key, value) in saveData["amounts"])
        {
            // Saved ids that are no longer configured are skipped, so the next Save leaves them
            // out as well.
            if (FindInfo(key) is not null)
            {
                SetBalance(key, value.AsInt);
            }
        }
        // A currency added after the data was saved starts where a new player would.
        foreach (var info in currencyInfos)
        {
            // Tests for a missing entry, not a zero balance, so a player who spent everything does
            // not get the starting amount again.
            if (IndexOf(info.id) < 0)
            {
                SetBalance(info.id, info.startingAmount);
            }
        }
    }

    private void SetStartingAmounts()
    {
        foreach (var info in currencyInfos)
        {
            SetBalance(info.id, info.startingAmount);
        }
    }

    /// <summary>
    /// Ids match by exact, case-sensitive comparison, and the first of any duplicates wins.
    /// </summary>
    private CurrencyInfo? FindInfo(string id)
    {
        foreach (var info in currencyInfos)
        {
            if (string.Equals(info.id, id, StringComparison.Ordinal))
            {
                return info;
            }
        }
        return null;
    }

    private int IndexOf(string id)
    {
        for (var i = 0; i < _amounts.Count; i++)
        {
            if (string.Equals(_amounts[i].Key, id, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Only for ids known to have a balance; callers run CheckCurrencyExists first.
    /// </summary>
    private int Balance(string id) => _amounts[IndexOf(id)].Value;

    private bool TryGetBalance(string id, out int amount)
    {
        var index = IndexOf(id);
        amount = index >= 0 ? _amounts[index].Value : 0;
        return index >= 0;
    }

    private void SetBalance(string id, int amount)
    {
        var index = IndexOf(id);
        if (index >= 0)
        {
            // Replacing in place keeps the entry's position, and with it the save order.
            _amounts[index] = new(id, amount);
        }
        else
        {
            _amounts.Add(new(id, amount));
        }
    }
}
