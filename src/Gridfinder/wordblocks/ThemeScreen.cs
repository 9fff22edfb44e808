/*
 * Fills a pooled list with one entry per theme and handles clicks on it. Initialize creates the
 * pool, and Show rebuilds the list through RefreshList. A click on an unlocked theme activates it;
 * a locked one opens a popup whose confirmation leads to TryUnlockTheme, which takes the coins,
 * unlocks and activates. Both paths end in RefreshList, so borders and locks match the manager's
 * state.
 */
using System.Numerics;
using Gridfinder.Engine.Core;

namespace Corvel.WordBlocks;

/// <summary>Lists the themes; picking an unlocked one wears it at once, a locked one offers itself for coins.</summary>
public sealed class ThemeScreen : Screen
{
    public const string UnlockPopupId = "unlock_theme";
    public const string NotEnoughCoinsPopupId = "not_enough_coins";

    public ThemeListItem? themeListItemPrefab;
    public RectTransform? themeListContainer;

    private ObjectPool? _pool;

    /// <summary>
    /// Builds a new list on each read, leaving out pooled entries; it is empty before Initialize.
    /// </summary>
    public IReadOnlyList<ThemeListItem> Items =>
        _pool?.objects.Where(o => o && !o.isInPool).Select(o => o.GetComponent<ThemeListItem>()!).ToList() ?? [];

    public override void Initialize()
    {
        base.Initialize();
        _pool ??= new ObjectPool(themeListItemPrefab!.gameObject, 1, themeListContainer!, PoolBehaviour.DeactivateObject);
    }

    public override void Show(bool back, bool immediate, object?[]? inData)
    {
        base.Show(back, immediate, inData);
        // Coming back to the screen keeps the scroll position; a fresh visit starts at the top.
        if (!back && themeListContainer)
        {
            themeListContainer!.anchoredPosition = Vector2.Zero;
        }
        RefreshList();
    }

    public void RefreshList()
    {
        if (_pool is null || ThemeManager.Instance is not { } manager)
        {
            return;
        }
        _pool.ReturnAllObjectsToPool();
        for (var i = 0; i < manager.Themes.Count; i++)
        {
            var item = _pool.GetObject<ThemeListItem>(themeListContainer!);
            // Moving each entry to the end in turn makes the child order equal the theme order,
            // whatever order the pool hands them out in.
            item.transform.SetAsLastSibling();
            item.Setup(manager.Themes[i]);
            item.SetSelected(i == manager.ActiveThemeIndex);
            item.Index = i;
            item.OnListItemClicked = OnThemeListItemSelected;
        }
    }

    public void OnThemeListItemSelected(int index, object? data)
    {
        var manager = ThemeManager.Instance!;
        var theme = manager.Themes[index];
        if (!manager.IsLocked(theme))
        {
            manager.SetActiveTheme(theme);
            RefreshList();
            return;
        }
        // UnlockThemePopup reads these values by position and type: picture, price, name.
        PopupManager.Instance?.Show(UnlockPopupId, [theme.listItemImage, theme.coinsToUnlock, theme.name], (cancelled, _) =>
        {
            if (!cancelled)
            {
                TryUnlockTheme(theme);
            }
        });
    }

    public void TryUnlockTheme(Theme theme)
    {
        var game = WordBlocksGameManager.Instance;
        // The price itself is enough: at a price of 100, 100 coins buy the theme and 99 open the
        // other popup, as does a missing game manager.
        if (game is null || game.Coins < theme.coinsToUnlock)
        {
            PopupManager.Instance?.Show(NotEnoughCoinsPopupId);
            return;
        }
        game.AddCoins(-theme.coinsToUnlock, true);
        ThemeManager.Instance!.Unlock(theme);
        ThemeManager.Instance.SetActiveTheme(theme);
        RefreshList();
    }
}
