/*
 * Shows one level as a tile of the grid. PackLevelScreen calls Setup each time it takes a tile
 * from the pool, and a reused tile may last have shown a locked or finished level, so Setup sets
 * each state both ways.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>A tile of a category's level grid: its number, a tick once complete, a padlock while out of reach.</summary>
public sealed class PackLevelListItem : ClickableListItem
{
    public Button? button;
    public Text? levelHeaderText;
    public Text? levelNumberText;
    public Image? bkgImage;
    public GameObject? completeIcon;
    public GameObject? lockedIcon;

    public bool Locked { get; private set; }

    public void Setup(PackGameInfo game, int levelIndex, bool complete, bool locked)
    {
        Locked = locked;
        // Level indexes count from 0, the numbers on the tiles from 1.
        PackTexts.Set(levelNumberText, PackTexts.Number(levelIndex + 1));
        if (bkgImage is not null)
        {
            bkgImage.color = locked ? game.color.WithAlpha(0.45f) : game.color;
        }
        levelHeaderText?.gameObject.SetActive(!locked);
        levelNumberText?.gameObject.SetActive(!locked);
        completeIcon?.SetActive(complete);
        lockedIcon?.SetActive(locked);
        if (button is not null)
        {
            button.interactable = !locked;
        }
    }
}
