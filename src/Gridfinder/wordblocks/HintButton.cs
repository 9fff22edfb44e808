/*
 * Keeps a hint button's badge in step with the player's stock of that hint. Start finds the hint
 * by hintId, draws the badge and subscribes to the manager's amount event; an event for the same
 * id redraws through Refresh, and OnDestroy unsubscribes. The id and the display fields must
 * therefore be assigned before Start runs.
 */
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>A hint's button badge: the number owned, or the price in coins when none is left.</summary>
public sealed class HintButton : MonoBehaviour
{
    public string hintId = string.Empty;
    public Text? costText;
    public GameObject? costContainer;
    public Text? amountText;
    public GameObject? amountContainer;

    private HintInfo? _info;
    /// <summary>
    /// Stays false when Start found no hint, so OnDestroy does not try to remove a handler that was
    /// not added.
    /// </summary>
    private bool _subscribed;

    protected override void Start()
    {
        var manager = WordBlocksGameManager.Instance;
        _info = manager?.FindHint(hintId);
        if (_info is null)
        {
            Debug.LogError("[HintButton] There is no hint info with id: " + hintId);
            return;
        }
        Refresh();
        manager!.OnHintAmountChanged += OnHintAmountChanged;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed && WordBlocksGameManager.TryGet(out var wordBlocks))
        {
            wordBlocks.OnHintAmountChanged -= OnHintAmountChanged;
        }
    }

    private void OnHintAmountChanged(string id)
    {
        // The event is raised for other hints too, so foreign ids are ignored.
        if (id == hintId)
        {
            Refresh();
        }
    }

    public void Refresh()
    {
        if (_info is null || WordBlocksGameManager.Instance is not { } manager)
        {
            return;
        }
        var stock = manager.GetHintAmount(hintId);
        // The two conditions are opposites, so one container shows at a time: a stock of 3 shows
        // the count, a stock of 0 the price.
        amountContainer?.SetActive(stock > 0);
        costContainer?.SetActive(stock <= 0);
        if (amountText)
        {
            amountText!.text = stock.ToString(CultureInfo.InvariantCulture);
        }
        if (costText)
        {
            costText!.text = _info.cost.ToString(CultureInfo.InvariantCulture);
        }
    }
}
