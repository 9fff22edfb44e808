/*
 * Fades in the end-of-level panel and, on a first completion, moves the pack's progress bar and
 * pays the reward when the pack is finished. Show sets the texts, starts the fade, then either
 * hides the progress and coin parts or starts MoveSlider. The steps are timed by the two duration
 * fields: the bar waits for the fade, and the coins wait for both. Hide cancels what is running
 * and leaves the panel invisible and unresponsive.
 */
using System.Collections;
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>The end of a level over the board: the next level's number and, on a first completion, the pack's progress.</summary>
public sealed class LevelCompleteHandler : UIComponentBase
{
    public Text? nextLevelText;
    public Text? nextButtonText;
    public Text? rewardProgressText;
    public ProgressBar? rewardProgressSlider;
    public GameObject? coinContainer;
    public RectTransform? coinMarker;
    public Text? coinAmountText;
    public float fadeInAnimDuration = 0.35f;
    public float progressBarAnimDuration = 0.6f;

    public bool IsShown { get; private set; }

    public float SliderValue { get; private set; }

    public void Hide()
    {
        // The coroutine and the fade are stopped before the values are reset; a fade left running
        // would raise the alpha again and make the panel interactable when it finished.
        StopAllCoroutines();
        var group = GetFadeGroup();
        UIAnimation.StopAll(gameObject);
        group.alpha = 0;
        group.interactable = false;
        group.blocksRaycasts = false;
        IsShown = false;
    }

    public void Show(int levelNumber, bool firstCompletion)
    {
        var manager = WordBlocksGameManager.Instance;
        IsShown = true;
        // After the last level there is no level to name: the panel says so and its button leads home.
        var allDone = manager is { HasNextLevel: false };
        if (nextLevelText)
        {
            // Counts on from the last completed level, not the one just played: replaying level 3
            // with 10 completed names level 11.
            nextLevelText!.text = allDone
                ? Localizer.Get("all_levels_done")
                : Localizer.Format("level_n_caps", (manager?.LastCompletedLevel ?? levelNumber) + 1);
        }
        if (nextButtonText)
        {
            nextButtonText!.text = Localizer.Get(allDone ? "home" : "next");
        }
        var group = GetFadeGroup();
        // Touches are caught from the first frame of the fade, but the panel's controls respond
        // only after it ends.
        group.blocksRaycasts = true;
        var fade = UIAnimation.Alpha(group, 0, 1, fadeInAnimDuration);
        fade.OnAnimationFinished = _ => group.interactable = true;
        fade.Play();
        // A replay, a missing manager or a level found in no pack shows no progress and pays
        // nothing.
        if (!firstCompletion || manager is null || !manager.TryLocate(levelNumber, out var packIndex, out _))
        {
            rewardProgressSlider?.gameObject.SetActive(false);
            coinContainer?.SetActive(false);
            return;
        }
        var pack = manager.packInfos[packIndex];
        rewardProgressSlider?.gameObject.SetActive(true);
        coinContainer?.SetActive(true);
        if (coinContainer && coinContainer!.GetComponent<CanvasGroup>() is { } coinGroup)
        {
            // Finishing an earlier pack faded this group to 0, so it is restored before the reward
            // is shown again.
            coinGroup.alpha = 1;
        }
        if (coinAmountText)
        {
            coinAmountText!.text = "x" + manager.packCompleteReward.ToString(CultureInfo.InvariantCulture);
        }
        // One-based place in the pack. Level 23 in a 20-level pack that starts at 21 gives 3: the
        // text reads 3 / 20 and the bar moves from 0.1 to 0.15.
        var p = levelNumber - pack.FromLevelNumber + 1;
        var count = pack.NumLevelsInPack;
        if (rewardProgressText)
        {
            rewardProgressText!.text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", p, count);
        }
        StartCoroutine(MoveSlider((p - 1) / (float)count, p / (float)count));
        if (p == count)
        {
            // With the default durations this is 0.35 + 0.6 = 0.95 s, when the bar has just
            // filled; the coin award and the fade of the reward both use it.
            var delay = fadeInAnimDuration + progressBarAnimDuration;
            manager.AwardCoins(manager.packCompleteReward, coinMarker ?? GetRect(), delay);
            if (coinContainer)
            {
                var coinFade = UIAnimation.Alpha(coinContainer!, 0, progressBarAnimDuration);
                coinFade.startDelay = delay;
                coinFade.Play();
            }
        }
    }

    private IEnumerator MoveSlider(float from, float to)
    {
        SetSlider(from);
        yield return new WaitForSeconds(fadeInAnimDuration);
        for (var t = 0f; t < progressBarAnimDuration; t += Time.deltaTime)
        {
            SetSlider(from + (to - from) * (t / progressBarAnimDuration));
            yield return null;
        }
        // The loop stops before t reaches the full duration, so the exact end value is set here. A
        // duration of 0 skips the loop and comes straight to this step.
        SetSlider(to);
    }

    private void SetSlider(float value)
    {
        SliderValue = value;
        rewardProgressSlider?.SetProgress(value);
    }
}
