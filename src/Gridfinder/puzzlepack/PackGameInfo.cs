using Gridfinder.Engine.Core;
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
    private IPackGameManager? _gameManager;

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
