using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Gridfinder.Campaign;

/// <summary>One level of the progress indicator's block of five: its number, done or not, grown when current, with its marks.</summary>
public sealed class LevelProgIndicatorCell : MonoBehaviour
{
    public const float AnimatedDuration = 0.35f;

    public Text? _text;
    public Image? _background;
    public float _currentLevelScale = 1.2f;
    public Ease _currentLevelEase = Ease.OutBack;
    public Ease _levelEase = Ease.OutQuad;
    public Sprite? _offSprite;
    public Sprite? _onSprite;
    public Image[] _indicators = [];
    public GameObject? _indicatorsParent;

    // One sprite shape reads as done or not done by its colours; the scene sets both pairs.
    public Color _offColor = Color.white;
    public Color _onColor = Color.white;
    public Color _offTextColor = Color.black;
    public Color _onTextColor = Color.white;

    public void SetCell(int number, bool isCurrent, bool isDone, bool animate, IReadOnlyList<Sprite?> sprites)
    {
        if (_text is not null)
        {
            _text.text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _text.color = isDone ? _onTextColor : _offTextColor;
        }
        if (_background is not null)
        {
            _background.sprite = isDone ? _onSprite : _offSprite;
            _background.color = isDone ? _onColor : _offColor;
        }
        var duration = animate ? AnimatedDuration : 0f;
        if (isCurrent)
        {
            ScaleTo(_currentLevelScale, duration, _currentLevelEase);
        }
        else if (transform.localScale.X != 1f)
        {
            ScaleTo(1f, duration, _levelEase);
        }

        foreach (var slot in _indicators)
        {
            slot.gameObject.SetActive(false);
        }
        if (sprites.Count == 0)
        {
            _indicatorsParent?.SetActive(false);
            return;
        }
        _indicatorsParent?.SetActive(true);
        for (var k = 0; k < sprites.Count && k < _indicators.Length; k++)
        {
            var slot = _indicators[k];
            slot.sprite = sprites[k];
            // A rule whose sprite is missing leaves its slot empty rather than drawing a blank square.
            slot.enabled = sprites[k] is not null;
            slot.gameObject.SetActive(true);
        }
    }

    private void ScaleTo(float scale, float duration, Ease ease)
    {
        transform.KillTweens();
        if (duration <= 0f)
        {
            transform.localScale = new Vector3(scale, scale, 1f);
            return;
        }
        transform.TweenScale(new Vector3(scale, scale, 1f), duration).SetEase(ease);
    }
}
