/*
 * Sets up the play button whenever the home screen is about to show, using the last completed
 * level. The button names the next level, or is hidden when no pack contains one, and Play leaves
 * the choice of level to the manager.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>The Word Blocks home screen: its play button names the level the player is up to.</summary>
public sealed class MainScreen : Screen
{
    public Text? playButtonText;
    public GameObject? playButton;

    public override void OnShowing()
    {
        var manager = WordBlocksGameManager.Instance;
        if (manager is null)
        {
            return;
        }
        var next = manager.LastCompletedLevel + 1;
        if (manager.LastCompletedLevel == 0)
        {
            SetText(1);
            playButton?.SetActive(true);
        }
        else if (!manager.TryLocate(next, out _, out _))
        {
            // With 40 levels in all and 40 completed, level 41 cannot be located. The other
            // branches switch the button on again, so hiding it is not permanent.
            playButton?.SetActive(false);
        }
        else
        {
            SetText(next);
            playButton?.SetActive(true);
        }
    }

    private void SetText(int level)
    {
        if (playButtonText)
        {
            playButtonText!.text = Localizer.Format("level_n_caps", level);
        }
    }

    public void Play() => WordBlocksGameManager.Instance?.StartNextLevel();
}
