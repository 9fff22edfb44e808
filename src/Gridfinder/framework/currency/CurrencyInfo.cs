using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>One configured currency: its id, the balance of a new player, and the counter that shows it.</summary>
public sealed class CurrencyInfo
{
    public string id = "";
    public int startingAmount;
    public Settings settings = new();

    public sealed class Settings
    {
        public bool autoUpdateCurrencyText = true;
        public Text? currencyText;
    }
}
