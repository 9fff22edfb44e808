using Gridfinder.Engine.Core;

namespace Corvel.WordBlocks;

/// <summary>Holds a copy of the theme's decorative object under its own object, replaced when the theme changes.</summary>
public sealed class ThemePrefabBehaviour : ThemeBehaviour
{
    private GameObject? _created;

    public GameObject? Created => _created;

    public override ThemeItemType ItemType() => ThemeItemType.Prefab;

    public override void Apply(ThemeItem item)
    {
        if (_created)
        {
            Destroy(_created!);
            _created = null;
        }
        if (item.prefab)
        {
            _created = Instantiate(item.prefab!, transform, false);
            _created.SetActive(true);
        }
    }
}
