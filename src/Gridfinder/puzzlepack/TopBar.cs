using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.PuzzlePack;

/// <summary>
/// The pack's top bar: the player level and its experience bar, always; settings and the store on the home screen,
/// back and home everywhere else, cross-faded as the screens change.
/// </summary>
public sealed class TopBar : MonoBehaviour
{
    public const float FadeDuration = 0.5f;

    public CanvasGroup? backButton;
    public CanvasGroup? homeButton;
    public CanvasGroup? settingsButton;
    public CanvasGroup? storeButton;
    public ProgressBar? playerLevelProgressBar;
    public Text? playerLevelText;

    protected override void Start()
    {
        // A page that opens straight onto a game's screen has already left home by the time the bar starts.
        var atHome = !ScreenManager.Exists || ScreenManager.Instance!.CurrentScreenId is "" or MainScreen.Id;
        SetShown(backButton, !atHome);
        SetShown(homeButton, !atHome);
        SetShown(settingsButton, atHome);
        SetShown(storeButton, atHome);
        if (ScreenManager.TryGet(out var screenManager))
        {
            screenManager.OnSwitchingScreens = OnSwitchingScreens;
        }
    }

    protected override void Update()
    {
        if (!PuzzlePackGameManager.Exists)
        {
            return;
        }
        var pack = PuzzlePackGameManager.Instance!;
        var need = pack.GetNextLevelXp(pack.PlayerLevel);
        playerLevelProgressBar?.SetProgress(need > 0 ? Math.Clamp((float)pack.PlayerXp / need, 0f, 1f) : 0f);
        PackTexts.Set(playerLevelText, PackTexts.Number(pack.PlayerLevel));
    }

    public void OnSwitchingScreens(string fromId, string toId)
    {
        if (fromId == MainScreen.Id)
        {
            Fade(backButton, true);
            Fade(homeButton, true);
            Fade(settingsButton, false);
            Fade(storeButton, false);
        }
        else if (toId == MainScreen.Id)
        {
            Fade(backButton, false);
            Fade(homeButton, false);
            Fade(settingsButton, true);
            Fade(storeButton, true);
        }
    }

    private static void SetShown(CanvasGroup? group, bool shown)
    {
        if (group is null)
        {
            return;
        }
        group.alpha = shown ? 1f : 0f;
        group.interactable = shown;
        group.blocksRaycasts = shown;
    }

    private static void Fade(CanvasGroup? group, bool fadeIn)
    {
        if (group is null)
        {
            return;
        }
        group.interactable = fadeIn;
        group.blocksRaycasts = fadeIn;
        var anim = UIAnimation.Alpha(group, fadeIn ? 0f : 1f, fadeIn ? 1f : 0f, FadeDuration);
        anim.style = UIAnimationStyle.EaseOut;
        anim.applyStartOnPlay = true;
        anim.Play();
    }
}
