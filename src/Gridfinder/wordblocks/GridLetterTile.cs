/*
 * Shows one block of the letter stack in a normal, selected or hinted colour pair and runs its
 * shake, twist, pulse, fade and move animations. Setup comes first: it registers the tile for
 * theme changes, takes the current position and scale as the base, and paints it. LoadThemeColors
 * caches the six colours in fields, and SetSelected, SetHinted and ClearHint paint from that
 * cache, with selection winning over hint and hint over normal. Shakes and pulses work from the
 * base values, so Place updates both of them and MoveTo updates the position.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordBlocks;

/// <summary>A block of the stack: themed colours for its normal, selected and hinted states, and its small animations.</summary>
public sealed class GridLetterTile : LetterTile, IThemeListener
{
    public string normalBkgColorThemeId = string.Empty;
    public string normalLetterColorThemeId = string.Empty;
    public string selectedBkgColorThemeId = string.Empty;
    public string selectedLetterColorThemeId = string.Empty;
    public string hintBkgColorThemeId = string.Empty;
    public string hintLetterColorThemeId = string.Empty;

    public int shakeAmount = 3;
    public float shakeForce = 12f;
    public float shakeAnimDuration = 0.06f;
    public int twistAmount = 2;
    public float twistForce = 12f;
    public float twistAnimDuration = 0.07f;
    /// <summary>
    /// One pulse takes the tile to 1.12 times its base scale in 0.08 s and back in another 0.08 s,
    /// half of pulseAnimDuration each way.
    /// </summary>
    public int pulseAmount = 1;
    public float pulseForce = 1.12f;
    public float pulseAnimDuration = 0.16f;
    public float fadeAnimDuration = 0.25f;
    public float moveAnimDuration = 0.3f;
    public float hintAnimDuration = 0.4f;

    private bool _themeInitialized;
    private Vector2 _baseScale = Vector2.One;
    private Vector2 _basePosition;
    private Color _normalBkg = Color.white;
    private Color _normalLetter = Color.white;
    private Color _selectedBkg = Color.white;
    private Color _selectedLetter = Color.white;
    private Color _hintBkg = Color.white;
    private Color _hintLetter = Color.white;

    public bool IsHinted { get; private set; }

    public bool IsSelected { get; private set; }

    public Vector2 BasePosition => _basePosition;

    public override void Setup(char letter)
    {
        // Setup can run again on the same tile, so the flag keeps it from registering the listener
        // a second time.
        if (!_themeInitialized)
        {
            InitTheme();
        }
        base.Setup(letter);
        // Whatever scale and position the tile has now become its base, so it must be laid out
        // before Setup is called.
        var scale = transform.localScale;
        _baseScale = new Vector2(scale.X, scale.Y);
        _basePosition = GetRect().anchoredPosition;
        // Reverses FadeOut, which leaves the alpha at 0 and the letter object inactive, so a faded
        // tile can be shown again.
        GetFadeGroup().alpha = 1;
        letterText?.gameObject.SetActive(true);
        // Must be cleared before SetSelected, which reads it to choose the colours; otherwise a
        // reused tile would come back painted as hinted.
        IsHinted = false;
        SetSelected(false, false);
    }

    /// <summary>Puts the tile at a new place and size at once, as after the board area was resized.</summary>
    public void Place(Vector2 position, float scale)
    {
        GetRect().anchoredPosition = position;
        transform.localScale = new Vector3(scale, scale, 1);
        // The base moves with the tile; left behind, the next shake or pulse would take it back to
        // the old layout.
        _basePosition = position;
        _baseScale = new Vector2(scale, scale);
    }

    public void InitTheme()
    {
        _themeInitialized = true;
        ThemeManager.Instance?.AddListener(this);
        LoadThemeColors();
    }

    public void OnThemeChanged() => LoadThemeColors();

    public void LoadThemeColors()
    {
        GetThemeColor(normalBkgColorThemeId, ref _normalBkg);
        GetThemeColor(normalLetterColorThemeId, ref _normalLetter);
        GetThemeColor(selectedBkgColorThemeId, ref _selectedBkg);
        GetThemeColor(selectedLetterColorThemeId, ref _selectedLetter);
        GetThemeColor(hintBkgColorThemeId, ref _hintBkg);
        GetThemeColor(hintLetterColorThemeId, ref _hintLetter);
    }

    /// <summary>
    /// Gives white when there is no manager or themes are off. An unknown id, or one that is not a
    /// colour, is logged and leaves the field's earlier value in place, which is white before the
    /// first successful load.
    /// </summary>
    private static void GetThemeColor(string id, ref Color color)
    {
        var manager = ThemeManager.Exists ? ThemeManager.Instance : null;
        if (manager is null || !manager.ThemesEnabled)
        {
            color = Color.white;
            return;
        }
        if (!manager.TryGetItem(id, out var item, out var itemId))
        {
            Debug.LogError($"[GridLettTile] Could not find theme id \"{id}\"");
            return;
        }
        if (itemId!.type != ThemeItemType.Color)
        {
            Debug.LogError($"[GridLettTile] The theme id \"{id}\" is set to type \"{itemId.type}\" but we were expecting it to be \"{ThemeItemType.Color}\"");
            return;
        }
        color = item!.color;
    }

    /// <summary>
    /// Deselecting a tile that is still hinted returns it to the hint colours, not the normal ones.
    /// </summary>
    public void SetSelected(bool selected, bool pulse)
    {
        IsSelected = selected;
        var (bkg, letter) = selected ? (_selectedBkg, _selectedLetter) : IsHinted ? (_hintBkg, _hintLetter) : (_normalBkg, _normalLetter);
        if (bkgImage)
        {
            // A hint's colour animation may still be running here and would paint over the colour
            // set on the next line.
            UIAnimation.StopAll(bkgImage!.gameObject);
            bkgImage.color = bkg;
        }
        if (letterText)
        {
            UIAnimation.StopAll(letterText!.gameObject);
            letterText.color = letter;
        }
        if (pulse)
        {
            Pulse(_baseScale, pulseAmount, pulseForce, pulseAnimDuration);
        }
    }

    public void SetHinted(bool animate)
    {
        // Set even when the tile is selected and Paint does nothing; the hint colours then appear
        // once SetSelected deselects it.
        IsHinted = true;
        Paint(_hintBkg, _hintLetter, animate);
    }

    public void ClearHint(bool animate)
    {
        IsHinted = false;
        Paint(_normalBkg, _normalLetter, animate);
    }

    private void Paint(Color bkg, Color letter, bool animate)
    {
        // Selection colours stay on top. Nothing is lost by returning, as SetSelected picks the
        // pair again from IsHinted.
        if (IsSelected)
        {
            return;
        }
        if (animate)
        {
            if (bkgImage)
            {
                UIAnimation.Color(bkgImage!, bkg, hintAnimDuration).Play();
            }
            if (letterText)
            {
                UIAnimation.Color(letterText!, letter, hintAnimDuration).Play();
            }
            return;
        }
        if (bkgImage)
        {
            bkgImage!.color = bkg;
        }
        if (letterText)
        {
            letterText!.color = letter;
        }
    }

    public void Shake() => Shake(_basePosition.X, shakeAmount, shakeAnimDuration, shakeForce);

    public void Twist() => Twist(twistAmount, twistForce, twistAnimDuration);

    /// <summary>
    /// The letter disappears at once and only the face fades; onDone runs when the fade ends.
    /// </summary>
    public void FadeOut(Action<GameObject> onDone)
    {
        letterText?.gameObject.SetActive(false);
        var fade = UIAnimation.Alpha(GetFadeGroup(), 0, fadeAnimDuration);
        fade.OnAnimationFinished = onDone;
        fade.Play();
    }

    public void MoveTo(Vector2 position, Action<GameObject> onDone)
    {
        // The shake returns to the base position, so a tile that fell or slid shakes about where it now stands.
        _basePosition = position;
        UIAnimation.PositionX(GetRect(), position.X, moveAnimDuration).Play();
        // Both axes take the same time, but only this one carries onDone, so the callback runs
        // once per move rather than once per axis.
        var y = UIAnimation.PositionY(GetRect(), position.Y, moveAnimDuration);
        y.style = UIAnimationStyle.EaseOut;
        y.OnAnimationFinished = onDone;
        y.Play();
    }
}
