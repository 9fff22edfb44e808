using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>Shows one currency's balance on the text element of its object and follows every change.</summary>
public sealed class CurrencyText : MonoBehaviour
{
    public string currencyId = "";
    public bool displayZeroString;
    public string zeroString = "";
    private Text? _text;
    private CurrencyManager? _subscribed;

    protected override void Start()
    {
        _text = GetComponent<Text>();
        Refresh();
        _subscribed = CurrencyManager.Instance;
        if (_subscribed is not null)
        {
            _subscribed.CurrencyChanged += OnCurrencyChanged;
        }
    }

    // A counter on a screen that goes away before the manager must not stay in its event.
    protected override void OnDestroy()
    {
        if (_subscribed is not null)
        {
            _subscribed.CurrencyChanged -= OnCurrencyChanged;
        }
    }

    public void Refresh()
    {
        if (!_text || !CurrencyManager.Exists)
        {
            return;
        }
        var amount = CurrencyManager.Instance!.GetAmount(currencyId);
        _text!.text = amount == 0 && displayZeroString ? zeroString : amount.ToString(CultureInfo.InvariantCulture);
    }

    private void OnCurrencyChanged(string id)
    {
        if (string.Equals(id, currencyId, StringComparison.Ordinal))
        {
            Refresh();
        }
    }
}
