/*
 * Fills one tile of the level list from a LevelData and a colour. Setup asks the game manager
 * whether the level is locked or completed, then matches the button, number, letter preview, tint
 * and pulse to the answer. It can run again on the same tile, so preview values without an
 * override return to defaults remembered earlier.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Corvel.WordConnect;

/// <summary>A level row of the level screen: its number, a preview of its wheel, and whether it is open.</summary>
public sealed class LevelItemUI : WordConnectListItem
{
    public Text? displayNameText;
    public GameObject? lockedIndicator;
    public LevelPreviewText? levelPreview;
    public string currentLevelAnimationId = "";
    public List<LevelPreviewSetting> letterPreviewSettings = [];
    public List<Graphic> coloredGraphics = [];

    private bool _defaultsTaken;
    private float _defaultRadius;
    private float _defaultFontSize;
    private float _defaultY;

    public void Setup(LevelData level, Gridfinder.Engine.Core.Color color)
    {
        WireButton();
        var preview = levelPreview;
        // Taken once, before the overrides below write to the same preview; read later, they could
        // be another level's values.
        if (!_defaultsTaken && preview)
        {
            _defaultsTaken = true;
            _defaultRadius = preview!.radius;
            _defaultFontSize = preview.fontSize;
            _defaultY = preview.gameObject.EnsureRectTransform().anchoredPosition.Y;
        }
        // With no manager the level counts as open and not completed, so the tile is clickable and
        // pulses.
        var manager = WordConnectGameManager.Exists ? WordConnectGameManager.Instance : null;
        var locked = manager?.IsLevelLocked(level) ?? false;
        var completed = manager?.IsLevelCompleted(level) ?? false;
        lockedIndicator?.SetActive(locked);
        preview?.gameObject.SetActive(!locked);
        if (button)
        {
            button!.interactable = !locked;
        }
        if (displayNameText)
        {
            displayNameText!.text = Localizer.Format("level_n_caps", level.GameLevelNumber);
        }
        if (preview)
        {
            // The count must match exactly: with settings for 3 and 4 letters, a 5-letter level
            // gets the defaults.
            var setting = letterPreviewSettings.FirstOrDefault(s => s.letterCount == level.Letters.Length);
            preview!.radius = setting?.radius ?? _defaultRadius;
            preview.fontSize = setting?.fontSize ?? _defaultFontSize;
            var rect = preview.gameObject.EnsureRectTransform();
            rect.anchoredPosition = rect.anchoredPosition with { Y = setting?.yPos ?? _defaultY };
            // Set last, because this setter lays the letters out with the radius and font size
            // assigned above.
            preview.text = level.Letters;
        }
        foreach (var graphic in coloredGraphics)
        {
            graphic.color = color;
        }
        if (locked || completed)
        {
            UIAnimation.PauseById(gameObject, currentLevelAnimationId);
            // A pulse paused partway could otherwise leave the tile off its normal size.
            transform.localScale = Vector3.One;
        }
        else
        {
            UIAnimation.PlayById(gameObject, currentLevelAnimationId);
        }
    }
}
