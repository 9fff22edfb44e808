using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>A square that shows one letter on a face; the grid's blocks and the word list's slots build on it.</summary>
public abstract class LetterTile : UIComponentBase
{
    public GameObject? letterTileObj;
    public Text? letterText;
    public Image? bkgImage;

    private Coroutine? _pulse;

    public char Letter { get; private set; }

    public virtual void Setup(char letter)
    {
        Letter = letter;
        if (letterText)
        {
            letterText!.text = letter == BlocksBoard.Empty ? string.Empty : letter.ToString();
        }
        if (letter == BlocksBoard.Empty)
        {
            HideLetter();
        }
        else
        {
            ShowLetter();
        }
    }

    public virtual void HideLetter() => letterTileObj?.SetActive(false);

    public virtual void ShowLetter() => letterTileObj?.SetActive(true);

    /// <summary>Starting a pulse first stops one still running, so the scale always returns to the base.</summary>
    public void Pulse(Vector2 baseScale, int count, float force, float duration)
    {
        StopCoroutine(_pulse);
        _pulse = StartCoroutine(PulseEffect.Routine(GetRect(), baseScale, count, force, duration, () => _pulse = null));
    }
}
