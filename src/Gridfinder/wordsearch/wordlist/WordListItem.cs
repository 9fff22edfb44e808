using System.Numerics;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Storage;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Effects;

namespace Corvel.WordSearch;

/// <summary>One word of the word list: its text (masked while it is a mystery), its found mark and the burst the flying letters land in.</summary>
public sealed class WordListItem : MonoBehaviour
{
    /// <summary>Set once the mystery-word explanation has been shown, so each installation sees it only once.</summary>
    public const string MysteryTutorialPref = "misteryWorldTutorial";

    public Text? wordText;
    public Image? foundIndicator;
    public GameObject? particle;
    public GameObject? misteryWordTutorial;

    /// <summary>Text colour of a found word, readable on its found mark; unset, the text keeps its colour.</summary>
    public Color? foundTextColor;

    private string _word = string.Empty;
    private Color? _textColor;
    private Vector3? _tutorialScale;

    public string Word => _word;
    public bool IsFound { get; private set; }

    /// <summary>A masked word shows its first letter and one asterisk for each further character.</summary>
    public static string Mask(string word) => word.Length <= 1 ? word : word[0] + new string('*', word.Length - 1);

    public void Setup(string word, bool masked)
    {
        _word = word;
        IsFound = false;
        if (wordText is not null)
        {
            _textColor ??= wordText.color;
            wordText.color = _textColor.Value;
            wordText.text = masked ? Mask(word) : word;
        }
        if (foundIndicator is not null)
        {
            foundIndicator.transform.KillTweens();
            foundIndicator.gameObject.SetActive(false);
        }
        if (misteryWordTutorial is not null)
        {
            misteryWordTutorial.transform.KillTweens();
            misteryWordTutorial.SetActive(false);
            if (masked && Prefs.GetInt(MysteryTutorialPref) == 0)
            {
                ShowMysteryTutorial(misteryWordTutorial);
                Prefs.SetInt(MysteryTutorialPref, 1);
            }
        }
    }

    /// <summary>Reveals the word and pops its found mark in, in <paramref name="color"/>.</summary>
    public void SetFound(Color color)
    {
        IsFound = true;
        if (misteryWordTutorial is not null && misteryWordTutorial.activeSelf)
        {
            // The explanation has done its job once the mystery word is revealed.
            misteryWordTutorial.transform.KillTweens();
            misteryWordTutorial.SetActive(false);
        }
        if (wordText is not null)
        {
            wordText.text = _word;
            wordText.color = foundTextColor ?? _textColor ?? wordText.color;
        }
        if (foundIndicator is not null)
        {
            foundIndicator.color = color;
            FoundWordCue.Apply(foundIndicator, AccessibilitySettings.ColorBlindCues);
            foundIndicator.gameObject.SetActive(true);
            var t = foundIndicator.transform;
            t.KillTweens();
            t.localScale = Vector3.Zero;
            t.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>A flying letter has landed: a burst, and the entry's content punches.</summary>
    public void LetterArrived()
    {
        if (particle is not null)
        {
            particle.SetActive(true);
            particle.GetComponent<UIParticleEmitter>()?.Burst(6);
        }
        if (transform.childCount > 0)
        {
            var content = transform.GetChild(0);
            content.KillTweens();
            Punch.Scale(content, Vector3.One, 0.3f, 0.3f);
        }
    }

    private void ShowMysteryTutorial(GameObject tutorial)
    {
        var t = tutorial.transform;
        _tutorialScale ??= t.localScale;
        var scale = _tutorialScale.Value;
        tutorial.SetActive(true);
        t.localScale = Vector3.Zero;
        t.TweenScale(scale, 0.3f).SetEase(Ease.OutBack).SetDelay(1f);
    }
}
