using System.Globalization;
using System.Numerics;
using Corvel;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Gridfinder.Campaign;

/// <summary>
/// The end-of-level screen: the game fades out, the ribbon, circle and level number pop in, the number counts up to the
/// next level, and the next button plays it.
/// </summary>
/// <remarks>The campaign step has already advanced when it opens, so the step is the number of the level just won.</remarks>
public sealed class EndGameScreen : MonoBehaviour, IEndGameScreen
{
    public const float FadeDuration = 0.3f;
    public const int ReviewEvery = 4;

    public CanvasGroup? _endGame;
    public CanvasGroup? _game;
    public Transform? _circle;
    public Transform? _button;
    public Transform? _ribbon;
    public Text? _text;
    public GameObject? _fireworks;
    public GameObject? _buttons;
    public LevelProgIndicatorController? _levelProgIndicator;

    /// <summary>Whether the sequence has reached the next button; the button's own scale says when it can be seen.</summary>
    public bool IsShown { get; private set; }

    public void ShowEndScreen()
    {
        gameObject.SetActive(true);
        IsShown = true;
        _buttons?.SetActive(false);
        _game?.TweenFade(0f, FadeDuration);
        if (_endGame is not null)
        {
            _endGame.blocksRaycasts = true;
            _endGame.interactable = true;
            _endGame.TweenFade(1f, FadeDuration);
        }
        _fireworks?.SetActive(true);
        foreach (var t in new[] { _circle, _button, _ribbon })
        {
            if (t is not null)
            {
                t.KillTweens();
                t.localScale = new Vector3(0f, 0f, 1f);
            }
        }
        var step = GameProgressionController.GetCurrentStep();
        if (_text is not null)
        {
            _text.text = step.ToString(CultureInfo.InvariantCulture);
        }
        _levelProgIndicator?.AnimateToLevel(step + 1, Indicator.Boss);

        _ribbon?.TweenScale(Vector3.One, 0.4f).SetDelay(0.6f).SetEase(Ease.OutBack);
        _circle?.TweenScale(Vector3.One, 0.4f).SetDelay(0.8f).SetEase(Ease.OutBack);
        _text?.transform.TweenScale(new Vector3(1.35f, 1.35f, 1f), 0.2f).SetDelay(1.6f).OnComplete(ShowNextLevelNumber);
        _button?.TweenScale(Vector3.One, 0.35f).SetDelay(2.0f).SetEase(Ease.OutBack);
    }

    public void ShowNextLevelNumber()
    {
        var step = GameProgressionController.GetCurrentStep();
        if (_text is not null)
        {
            _text.text = (step + 1).ToString(CultureInfo.InvariantCulture);
            _text.transform.TweenScale(Vector3.One, 0.2f);
        }
        if (step % ReviewEvery == 0)
        {
            Provider.GetReviewPrompt()?.Show();
        }
    }

    public void OnNextPressed()
    {
        var step = GameProgressionController.GetCurrentStep();
        var remote = Provider.GetRemoteSettings();
        if (InterstitialRule.ShouldShow(step, remote.GetFsFirstLevel(), remote.GetFsRate()))
        {
            Provider.GetAds()?.ShowInterstitial();
        }
        GameProgressionController.Instance?.PlayNextLevel();
    }
}
