/*
 * Fills a popup with one category's choices and sends the player's choice back to the code that
 * opened it. OnShowing takes a category and two flags and resets the popup to its mode choice.
 * OnCasualPlayClicked swaps that for the difficulty choice, and OnDifficultyClicked closes the
 * popup with CasualNewGame and the chosen index, which MainScreen reads in its close callback.
 */
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>Asks how to play a category: a casual board (new, at a chosen difficulty, or continued) or its levels.</summary>
public sealed class CategorySelectedPopup : Popup
{
    public const string CasualNewGame = "casual_newgame";
    public const string CasualContinue = "casual_continue";
    public const string ProgressPlay = "progress_play";
    public const string ProgressLevels = "progress_levels";
    public const float SwitchDuration = 0.35f;

    public Text? categoryNameText;
    public Text? categoryIconImage;
    public CanvasGroup? selectModeContainer;
    public CanvasGroup? selectDifficultyContainer;
    public Text? casualPlayButtonText;
    public CanvasGroup? casualContinueButton;
    public CanvasGroup? progressPlayButton;
    public Text? progressMessageText;

    protected override void OnShowing(object?[]? inData)
    {
        // The category and both flags must come in this order; further entries are ignored. Any
        // other input, null included, leaves the popup as it was last filled.
        if (inData is not [CategoryInfo category, bool hasSaved, bool allCompleted, ..])
        {
            return;
        }
        if (categoryNameText is not null)
        {
            categoryNameText.text = category.displayName;
        }
        if (categoryIconImage is not null)
        {
            categoryIconImage.text = CategoryIcon.Glyph(category);
        }
        // The previous visit may have ended on the difficulty choice, so both groups are set
        // outright here.
        SetGroup(selectModeContainer, 1f, true);
        SetGroup(selectDifficultyContainer, 0f, false);
        if (casualPlayButtonText is not null)
        {
            casualPlayButtonText.text = Localizer.Get(hasSaved ? "new_game" : "play").ToUpperInvariant();
        }
        // Without a saved board the button stays visible at 0.3 alpha but takes no clicks.
        SetGroup(casualContinueButton, hasSaved ? 1f : 0.3f, hasSaved);
        SetGroup(progressPlayButton, allCompleted ? 0.3f : 1f, !allCompleted);
        if (progressMessageText is not null)
        {
            progressMessageText.text = allCompleted ? Localizer.Get("all_levels_completed") : "";
        }
    }

    private static void SetGroup(CanvasGroup? group, float alpha, bool interactive)
    {
        if (group is null)
        {
            return;
        }
        group.alpha = alpha;
        group.interactable = interactive;
        group.blocksRaycasts = interactive;
    }

    /// <summary>The casual play button: swaps the mode choice for the difficulty choice.</summary>
    public void OnCasualPlayClicked()
    {
        if (selectModeContainer is not null)
        {
            // Input changes hands at once while the fade still runs, so a second tap cannot reach
            // the outgoing group.
            selectModeContainer.interactable = false;
            selectModeContainer.blocksRaycasts = false;
            Fade(selectModeContainer, 1f, 0f);
        }
        if (selectDifficultyContainer is not null)
        {
            selectDifficultyContainer.interactable = true;
            selectDifficultyContainer.blocksRaycasts = true;
            Fade(selectDifficultyContainer, 0f, 1f);
        }
    }

    private static void Fade(CanvasGroup group, float from, float to)
    {
        var fade = UIAnimation.Alpha(group, from, to, SwitchDuration);
        fade.style = UIAnimationStyle.EaseOut;
        fade.applyStartOnPlay = true;
        fade.Play();
    }

    /// <summary>
    /// The index must travel as an int in second place: MainScreen starts no casual game without
    /// it.
    /// </summary>
    public void OnDifficultyClicked(int difficultyIndex) => Hide(false, [CasualNewGame, difficultyIndex]);
}
