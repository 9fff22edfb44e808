using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordConnect;

/// <summary>Builds the letter wheel and the plate above it that spells the letters being joined.</summary>
public static class LetterWheelKit
{
    /// <summary>The wheel, centred in <paramref name="area"/> and shrunk to fit it; its letter template goes under <paramref name="templates"/>.</summary>
    public static LetterWheel Build(UiNode area, UiNode templates)
    {
        var letterTemplate = Ui.Node("Letter", templates).Size(150, 150).PivotCentre();
        letterTemplate.Child("Selection", out var selection, s => s.Fill().Disc(Color.white).Active(false));
        letterTemplate.Child("Text", out var letterText, t => t.Fill(0, 6, 0, 0).Text("", 104, Palette.TextDark));
        var letterUi = letterTemplate.Go.AddComponent<LetterUI>();
        letterUi.text = letterText.Get<Text>();
        letterUi.selectionImage = selection.Get<Image>();
        // The letters stand on the rim of the wheel's rectangle; the disc behind them reaches past it so they sit inside.
        var holder = Ui.Node("WheelHolder", area).Anchor(Pin.Center, 640, 640).PivotCentre().With<ScaleToFit>();
        var wheelNode = Ui.Node("Wheel", holder).Anchor(Pin.Center, 440, 440).PivotCentre();
        wheelNode.Child("Disc", d => d.Anchor(Pin.Center, 620, 620).PivotCentre().Disc(Palette.Panel.WithAlpha(0.92f), raycastTarget: true));
        wheelNode.Child("Line", out var line, l => l.Fill().PivotCentre().With<UILine>(u =>
        {
            u.thickness = 30;
            u.capSprite = Sprites.Circle;
            u.raycastTarget = false;
        }));
        var wheel = wheelNode.Go.AddComponent<LetterWheel>();
        wheel.uiLine = line.Get<UILine>();
        wheel.letterUIPrefab = letterTemplate.Go;
        wheel.selectThreshold = 70;
        // A fixed seed lays each level's wheel out the same on every run, so screenshots and scripted drags repeat.
        wheel.random = new Random(2026);
        wheel.normalTextColor = Palette.TextDark;
        wheel.selectedTextColor = Palette.TextLight;
        wheel.scaleInfos =
        [
            new ScaleInfo { letterCount = 3, letterScale = 1.1f, rectTransformSize = 360 },
            new ScaleInfo { letterCount = 4, letterScale = 1.05f, rectTransformSize = 380 },
            new ScaleInfo { letterCount = 5, letterScale = 1f, rectTransformSize = 400 },
            new ScaleInfo { letterCount = 6, letterScale = 0.95f, rectTransformSize = 420 },
            new ScaleInfo { letterCount = 7, letterScale = 0.9f, rectTransformSize = 440 },
        ];
        return wheel;
    }

    /// <summary>The pill in <paramref name="area"/> that spells the joined letters; it grows with the word and stays hidden until one starts.</summary>
    public static SelectedLetters BuildSpelled(UiNode area)
    {
        var spelled = area.Go.AddComponent<SelectedLetters>();
        area.PivotCentre();
        area.Child("Plate", out var plate, p => p.Anchor(Pin.Center, 200, 110).PivotCentre().Sprite(Sprites.Pill, Color.white)
            .With<CanvasGroup>(g => g.alpha = 0)
            .With<HorizontalLayoutGroup>(h =>
            {
                h.padding = new RectOffset(44, 44, 0, 0);
                h.childAlignment = TextAnchor.MiddleCenter;
            })
            .With<ContentSizeFitter>(f => f.horizontalFit = ContentSizeFitter.FitMode.PreferredSize));
        plate.Child("Text", out var spelledText, t => t.PivotCentre().Text("", 80, Palette.TextLight));
        spelled.container = plate.Rect;
        spelled.backgroundImage = plate.Get<Image>();
        spelled.selectedLettersText = spelledText.Get<Text>();
        return spelled;
    }
}
