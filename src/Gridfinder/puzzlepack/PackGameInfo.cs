using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Rendering;

namespace Corvel;

/// <summary>One game of the pack: its name, the object carrying its manager, its screen and its look.</summary>
public sealed class PackGameInfo
{
    public string name = "";
    public GameObject? manager;
    public string gameScreenId = "";
    public Color color = Color.white;
    public Sprite? icon;

    /// <summary>An icon-font glyph shown where no icon image is set.</summary>
    public string iconGlyph = "";
    private IPackGameManager? _gameManager;

    /// <summary>The name in the player's language when <see cref="name"/> is a string key, else the name itself.</summary>
    public string DisplayName => Localizer.Has(name) ? Localizer.Get(name) : name;

    public IPackGameManager? GameManager
    {
        get
        {
            if (_gameManager is null && manager)
            {
                _gameManager = manager!.GetComponent<IPackGameManager>();
            }
            return _gameManager;
        }
    }
}
