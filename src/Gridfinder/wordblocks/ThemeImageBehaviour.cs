/*
 * Puts a theme item's sprite on its own object's Image, using the reference that Awake caches.
 */
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

public sealed class ThemeImageBehaviour : ThemeBehaviour
{
    private Image? _image;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        if (_image is null)
        {
            Debug.LogError("[ThemeImageBehaviour] The object has no Image component: " + gameObject.name);
        }
    }

    public override ThemeItemType ItemType() => ThemeItemType.Image;

    public override void Apply(ThemeItem item)
    {
        // Without an Image, Awake has already logged the error, so a theme change does nothing
        // here.
        if (_image)
        {
            _image!.sprite = item.image;
        }
    }
}
