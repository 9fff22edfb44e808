/*
 * Ties a component to one theme item by its id. Start registers the component with the theme
 * manager and paints it once; later theme changes reach it through OnThemeChanged. ApplyTheme
 * looks the id up in the active theme and calls the subclass's Apply only if the id's type equals
 * ItemType, otherwise it logs an error and leaves the look alone.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordBlocks;

/// <summary>Base of the components that take one themed value and repaint when the theme changes.</summary>
public abstract class ThemeBehaviour : MonoBehaviour, IThemeListener
{
    public string id = string.Empty;

    protected override void Start()
    {
        if (ThemeManager.Instance is { ThemesEnabled: true } manager)
        {
            manager.AddListener(this);
            ApplyTheme();
        }
    }

    public virtual void OnThemeChanged() => ApplyTheme();

    public abstract ThemeItemType ItemType();

    public abstract void Apply(ThemeItem item);

    public void ApplyTheme()
    {
        if (ThemeManager.Instance is not { } manager || !manager.TryGetItem(id, out var item, out var itemId))
        {
            Debug.LogError($"[ThemeBehaviour] Could not find theme id {id} on {gameObject.name}");
            return;
        }
        // TryGetItem returned true, so item and itemId are both set here.
        if (itemId!.type == ItemType())
        {
            Apply(item!);
            return;
        }
        Debug.LogError($"[ThemeBehaviour] The theme id \"{id}\" is set to type \"{itemId.type}\" but we were expecting it to be \"{ItemType()}\"");
    }
}
