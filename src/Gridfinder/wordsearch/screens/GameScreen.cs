/*
 * Writes the coin prices of the word hint and the letter hint when the screen is initialized, so a
 * cost of 25 reads "x25".
 */
using System.Globalization;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>The word-search game screen: shows what its hints cost.</summary>
public sealed class GameScreen : Screen
{
    public Text? wordHintCostText;
    public Text? letterHintCostText;

    public override void Initialize()
    {
        base.Initialize();
        // The prices live in the manager, which must therefore exist by now; otherwise both texts
        // stay as they were.
        if (WordSearchGameManager.Instance is not { } manager)
        {
            return;
        }
        if (wordHintCostText is not null)
        {
            wordHintCostText.text = "x" + manager.coinCostWordHint.ToString(CultureInfo.InvariantCulture);
        }
        if (letterHintCostText is not null)
        {
            letterHintCostText.text = "x" + manager.coinCostLetterHint.ToString(CultureInfo.InvariantCulture);
        }
    }
}
