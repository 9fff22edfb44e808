/*
 * Keeps the coin, key and level texts current and fades the bar between its home look and its
 * category look. Update polls the manager and rewrites a text only when its value or, for the
 * level, the language differs from what was last written. It also hooks OnSwitchingScreens to the
 * screen manager, which drives the fades and decides when the level number is seen.
 */
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>The word-search top bar: balances, and the category's name and back button once past the category list.</summary>
public sealed class TopBar : MonoBehaviour
{
    public const float FadeDuration = 0.5f;

    public CanvasGroup? backButton;
    public CanvasGroup? mainScreenContainer;
    public CanvasGroup? categoryContainer;
    public Text? categoryNameText;
    public Text? levelNumberText;
    public Text? coinAmountText;
    public Text? keyAmountText;

    /// <summary>
    /// Starting at -1 makes a balance of 0 count as a change, so the first Update with a manager
    /// writes it.
    /// </summary>
    private int _coins = -1;
    private int _keys = -1;
    private int _level = -1;
    private string _language = "";

    protected override void Start()
    {
        if (backButton is not null)
        {
            backButton.alpha = 0f;
            backButton.blocksRaycasts = false;
        }
        // The level number belongs to the game screen only, and only to a level of the list.
        levelNumberText?.gameObject.SetActive(false);
    }

    // Texts change only when their numbers do, so an idle bar makes no new strings.
    protected override void Update()
    {
        if (WordSearchGameManager.Instance is not { } manager)
        {
            return;
        }
        SetNumber(coinAmountText, manager.CoinAmount, ref _coins, "x ");
        SetNumber(keyAmountText, manager.KeyAmount, ref _keys, "x ");
        // The language is compared too, since the same level needs new words after a language
        // change. Index 4 is shown as level 5.
        if (levelNumberText is not null && (manager.ActiveLevelIndex != _level || _language != Localizer.currentLanguage))
        {
            _level = manager.ActiveLevelIndex;
            _language = Localizer.currentLanguage;
            levelNumberText.text = Localizer.Format("level_n", _level + 1).ToUpperInvariant();
        }
        if (ScreenManager.Instance is { } screens)
        {
            // Hooking up here works whichever object starts first. It is a plain assignment, so
            // repeating it does not stack handlers.
            screens.OnSwitchingScreens = OnSwitchingScreens;
        }
    }

    private static void SetNumber(Text? text, int value, ref int shown, string prefix)
    {
        // The caller's field is updated through the ref only when the text is written, so a
        // missing text leaves it unchanged.
        if (text is not null && value != shown)
        {
            shown = value;
            text.text = prefix + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnSwitchingScreens(string from, string to)
    {
        // Only leaving or entering the category list fades anything; going from the levels to the
        // game keeps the back button and category name in place.
        if (from == MainScreen.Id)
        {
            Fade(backButton, 0f, 1f);
            Fade(mainScreenContainer, 1f, 0f);
            Fade(categoryContainer, 0f, 1f);
            // The name is read at the moment of the switch, so the category has to be active by
            // then.
            if (categoryNameText is not null && WordSearchGameManager.Instance?.ActiveCategory is { } category)
            {
                categoryNameText.text = category.displayName;
            }
        }
        else if (to == MainScreen.Id)
        {
            Fade(backButton, 1f, 0f);
            Fade(mainScreenContainer, 0f, 1f);
            Fade(categoryContainer, 1f, 0f);
        }
        if (to == WordSearchGameManager.GameScreenId)
        {
            // The mode must be set before the game screen is shown; a casual board hides the
            // number.
            levelNumberText?.gameObject.SetActive(WordSearchGameManager.Instance?.ActiveMode == GameMode.Progress);
        }
        else if (from == WordSearchGameManager.GameScreenId)
        {
            levelNumberText?.gameObject.SetActive(false);
        }
    }

    private static void Fade(CanvasGroup? group, float from, float to)
    {
        if (group is null)
        {
            return;
        }
        // Clicks follow the target and not the running alpha: a button fading in works at once,
        // and one fading out stops at once.
        group.blocksRaycasts = to > 0f;
        var fade = UIAnimation.Alpha(group, from, to, FadeDuration);
        fade.style = UIAnimationStyle.EaseOut;
        fade.applyStartOnPlay = true;
        fade.Play();
    }
}
