using Gridfinder.Engine.Core;

namespace Corvel.WordBlocks;

/// <summary>The themes, the active one and the bought ones; tells its listeners when the active theme changes.</summary>
public sealed class ThemeManager : SaveableManager<ThemeManager>
{
    public bool themesEnabled = true;
    public bool debugUnlockAllThemes;
    public List<ItemId> ids = [];
    public List<Theme> themes = [];

    private readonly HashSet<string> _unlocked = new(StringComparer.Ordinal);
    private readonly List<string> _unlockedOrder = [];
    private readonly List<IThemeListener> _listeners = [];

    public bool ThemesEnabled => themesEnabled;

    public List<Theme> Themes => themes;

    public int ActiveThemeIndex { get; set; }

    public Theme ActiveTheme => themes[ActiveThemeIndex];

    public IReadOnlyList<string> UnlockedThemes => _unlockedOrder;

#if DEBUG
    public bool UnlockAllThemes => debugUnlockAllThemes;
#else
    public bool UnlockAllThemes => false;
#endif

    protected override void OnInitialize()
    {
        base.OnInitialize();
        InitSave();
    }

    public void AddListener(IThemeListener listener) => _listeners.Add(listener);

    public void SetActiveTheme(int index)
    {
        ActiveThemeIndex = index;
        foreach (var listener in _listeners.ToArray())
        {
            // A listener's object may be gone; there is no removal, so skip it rather than touch a dead component.
            if (listener is EngineObject obj && !obj)
            {
                continue;
            }
            listener.OnThemeChanged();
        }
    }

    public void SetActiveTheme(Theme theme) => SetActiveTheme(themes.IndexOf(theme));

    public bool IsLocked(Theme theme) => !UnlockAllThemes && theme.isLocked && !_unlocked.Contains(theme.name);

    public bool IsLocked(int index) => IsLocked(themes[index]);

    public void Unlock(Theme theme)
    {
        if (_unlocked.Add(theme.name))
        {
            _unlockedOrder.Add(theme.name);
        }
    }

    public bool TryGetItem(string id, out ThemeItem? item, out ItemId? itemId)
    {
        for (var i = 0; i < ids.Count; i++)
        {
            if (string.Equals(ids[i].id, id, StringComparison.Ordinal))
            {
                itemId = ids[i];
                var items = ActiveThemeIndex >= 0 && ActiveThemeIndex < themes.Count ? themes[ActiveThemeIndex].themeItems : [];
                item = i < items.Count ? items[i] : null;
                return item is not null;
            }
        }
        item = null;
        itemId = null;
        return false;
    }

    public override SaveDictionary Save() => new()
    {
        { "active_theme_index", ActiveThemeIndex },
        { "unlocked_themes", SaveValue.Strings(_unlockedOrder) },
    };

    protected override void LoadSaveData(bool exists, JsonNode data)
    {
        if (!exists)
        {
            ActiveThemeIndex = 0;
            return;
        }
        ActiveThemeIndex = data["active_theme_index"].AsInt;
        // A stored index from a build with more themes would point past the list.
        if (ActiveThemeIndex < 0 || ActiveThemeIndex >= themes.Count)
        {
            ActiveThemeIndex = 0;
        }
        foreach (var (_, name) in data["unlocked_themes"])
        {
            Unlock(new Theme { name = name.AsString });
        }
    }
}
