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

    public bool IsRevealed { get; private set; }

    public override void Setup(char letter)
    {
        base.Setup(letter);
        IsRevealed = false;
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

    public void Reveal(bool animate)
    {
        letterTileObj?.SetActive(true);
        bkgImage?.gameObject.SetActive(false);
        if (animate)
        {
            StartCoroutine(HintAnimation());
        }
        IsRevealed = true;
    }

    public void ShowFound(int index)
    {
        letterTileObj?.SetActive(true);
        if (bkgImage is null)
        {
            return;
        }
        bkgImage.gameObject.SetActive(true);
        if (!IsRevealed)
        {
            letterText?.gameObject.SetActive(false);
        }
        var fade = UIAnimation.Alpha(bkgImage.gameObject, 0, 1, fadeAnimDuration);
        fade.startDelay = startDelay * index;
        fade.applyStartOnPlay = true;
        fade.OnAnimationFinished = _ => letterText?.gameObject.SetActive(true);
        fade.Play();
    }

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
