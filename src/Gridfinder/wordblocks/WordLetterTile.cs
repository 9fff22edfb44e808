/*
 * Switches one letter slot between blank, hinted and found by toggling the blank object, the
 * letter tile object and the tile's background. Setup resets the slot for a new letter, Reveal
 * shows a hinted letter without its background, and ShowFound fades the background in. Reveal
 * leaves two pieces of state for ShowFound and Setup: whether the letter is already visible, and
 * the colour to put back.
 */
using System.Collections;
using Gridfinder.Engine.Core;

namespace Corvel.WordBlocks;

/// <summary>A letter slot of the word list: blank until its word is found or the letter is hinted.</summary>
public sealed class WordLetterTile : LetterTile
{
    public GameObject? blankTileObj;
    public float fadeAnimDuration = 0.3f;
    public float startDelay = 0.08f;
    public float hintAnimDuration = 0.5f;
    public float hintPulseScale = 1.4f;

    /// <summary>Theme colour of a hinted letter, which stands on the empty slot rather than a letter tile.</summary>
    public string? revealedLetterColorThemeId;

    public bool IsRevealed { get; private set; }

    /// <summary>
    /// The letter's colour from before a hint recoloured it; null means there is nothing to put
    /// back.
    /// </summary>
    private Color? _tileLetterColor;

    public override void Setup(char letter)
    {
        base.Setup(letter);
        IsRevealed = false;
        RestoreLetterColor();
        // ShowFound may have switched the letter off until its fade ends, so a reused tile
        // switches it on again.
        letterText?.gameObject.SetActive(true);
    }

    public override void HideLetter()
    {
        base.HideLetter();
        blankTileObj?.SetActive(true);
    }

    public override void ShowLetter()
    {
        base.ShowLetter();
        blankTileObj?.SetActive(false);
    }

    /// <summary>
    /// Leaves the blank object as it is, so the hinted letter stands on the empty slot.
    /// </summary>
    public void Reveal(bool animate)
    {
        letterTileObj?.SetActive(true);
        bkgImage?.gameObject.SetActive(false);
        if (letterText is not null && revealedLetterColorThemeId is not null && ThemeManager.Exists
            && ThemeManager.Instance!.TryGetItem(revealedLetterColorThemeId, out var item, out _) && item is not null)
        {
            // Saved only once, so a second Reveal cannot store the hint colour as the tile's own.
            _tileLetterColor ??= letterText.color;
            letterText.color = item.color;
        }
        if (animate)
        {
            StartCoroutine(HintAnimation());
        }
        IsRevealed = true;
    }

    /// <summary>
    /// The index staggers the tiles of a word: at the default timings, index 3 waits 0.24 s and
    /// finishes at 0.54 s. Without a background image the letter tile simply appears.
    /// </summary>
    public void ShowFound(int index)
    {
        letterTileObj?.SetActive(true);
        RestoreLetterColor();
        if (bkgImage is null)
        {
            return;
        }
        bkgImage.gameObject.SetActive(true);
        if (!IsRevealed)
        {
            // An unhinted letter stays off until the background has faded in; a hinted one is
            // already on view and must not blink out.
            letterText?.gameObject.SetActive(false);
        }
        var fade = UIAnimation.Alpha(bkgImage.gameObject, 0, 1, fadeAnimDuration);
        fade.startDelay = startDelay * index;
        fade.applyStartOnPlay = true;
        fade.OnAnimationFinished = _ => letterText?.gameObject.SetActive(true);
        fade.Play();
    }

    private void RestoreLetterColor()
    {
        if (_tileLetterColor is { } color && letterText is not null)
        {
            letterText.color = color;
        }
        _tileLetterColor = null;
    }

    /// <summary>
    /// Grows and fades the letter in over the first half, then shrinks it back to scale 1 over the
    /// second: 0.25 s each by default.
    /// </summary>
    private IEnumerator HintAnimation()
    {
        if (letterText is null)
        {
            yield break;
        }
        var half = hintAnimDuration * 0.5f;
        var rect = letterText.rectTransform;
        var fade = UIAnimation.Alpha(letterText.gameObject, 0, 1, half);
        fade.applyStartOnPlay = true;
        fade.Play();
        UIAnimation.ScaleX(rect, hintPulseScale, half).Play();
        UIAnimation.ScaleY(rect, hintPulseScale, half).Play();
        yield return new WaitForSeconds(half);
        UIAnimation.ScaleX(rect, 1, half).Play();
        UIAnimation.ScaleY(rect, 1, half).Play();
    }
}
