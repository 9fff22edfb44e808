using System.Globalization;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Campaign;

/// <summary>The home page: the number of the next level, set once when the page is made, and the play button.</summary>
public sealed class HomePageController : PageManager
{
    public Text? _level;

    protected override void Awake()
    {
        if (_level is not null)
        {
            _level.text = (GameProgressionController.GetCurrentStep() + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnPlayPressed() => GameProgressionController.Instance?.PlayNextLevel();
}
