/*
 * Colours the Graphic on its own object from a theme item, using the reference that Awake caches.
 */
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

public sealed class ThemeColorBehaviour : ThemeBehaviour
{
    private Graphic? _graphic;

    protected override void Awake()
    {
        _graphic = GetComponent<Graphic>();
        if (_graphic is null)
        {
            Debug.LogError("[ThemeColorBehaviour] The object has no Graphic component: " + gameObject.name);
        }
    }

    public override ThemeItemType ItemType() => ThemeItemType.Color;

    public override void Apply(ThemeItem item)
    {
        // Without a Graphic, Awake has already logged the error, so a theme change does nothing
        // here.
        if (_graphic)
        {
            _graphic!.color = item.color;
        }
    }
}
