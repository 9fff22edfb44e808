/*
 * Lays out a showcase screen whose parts mostly run by themselves through endless tweens, while
 * the language pill, sound buttons and play button react to clicks. Build creates the canvas, then
 * calls one helper per area from top to bottom. PlayButton returns its confetti emitter, so that
 * Build can fire the same emitter once on a timer. Listeners and tweens keep their state in
 * captured locals, and the class itself has no fields besides constants.
 */
using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Art.Sound;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Effects;

namespace Gridfinder.Scenes;

/// <summary>
/// The look-and-feel showcase: the palette, the named sprites, tweens, particles and every sound effect on one screen.
/// </summary>
public static class FeelDemo
{
    public const string SceneName = "FeelDemo";

    /// <summary>
    /// Shared by the three panels. Four sound columns end at 48 + 3 * 226 + 210 = 936, which leaves
    /// the same margin of 48 on the right as on the left.
    /// </summary>
    private const float PanelWidth = 984f;

    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("Canvas");
        // The whole showcase stays in view at any window shape; the backdrop still fills the window.
        canvas.Get<CanvasScaler>().screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        // White leaves the sprite's own colours unchanged.
        Ui.Node("Background", canvas).Fill().Sprite(Sprites.Background, Color.white);

        Header(canvas);
        // The panels are placed by hand with 28 between them: 360 + 420 + 28 = 808, and 808 + 360
        // + 28 = 1196. Changing a height means moving the panels below it.
        PalettePanel(Ui.Node("Palette", canvas).Anchor(Pin.Top, PanelWidth, 420f, 0f, -360f));
        SpritesPanel(Ui.Node("Sprites", canvas).Anchor(Pin.Top, PanelWidth, 360f, 0f, -808f));
        SoundsPanel(Ui.Node("Sounds", canvas).Anchor(Pin.Top, PanelWidth, 330f, 0f, -1196f));
        var confetti = PlayButton(canvas);
        Toast(canvas);

        // A first burst shortly after opening, so the screen shows its confetti without a click.
        Tween.Delay(0.45f, () => confetti.Burst(110)).SetTarget(confetti);
    }

    private static void Header(UiNode canvas)
    {
        Ui.Node("Coins", canvas).Anchor(Pin.TopLeft, 300f, 96f, 60f, -52f).Counter(Sprites.Coin, 112f, 112f, "1,250", out var coin);
        // Yoyo plays the scale forwards and then backwards, so the endless pulse has no jump
        // between loops.
        coin.Icon.Rect.TweenScale(1.14f, 0.55f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // The language pill cycles English, French and Italian; the localised labels follow at once.
        var language = Ui.Node("Language", canvas).Anchor(Pin.Top, 150f, 84f, 0f, -58f);
        var languageButton = language.RaisedButton(Localizer.currentLanguageCode.ToUpperInvariant(), Palette.Secondary, out var code, TypeScale.ButtonSmall);
        languageButton.onClick.AddListener(() =>
        {
            var all = Localizer.languages;
            // The remainder wraps from the last language to the first: with three languages, index
            // 2 gives (2 + 1) % 3 = 0. The list must hold at least one language, as its count is
            // the divisor.
            var next = all[(IndexOf(all, Localizer.current) + 1) % all.Count];
            Localizer.SetLanguage(next);
            // The pill shows a language code and not a localised key, so it has to be rewritten by
            // hand after the switch.
            code.Get<Text>().text = next.Code.ToUpperInvariant();
        });
        Ui.Node("Keys", canvas).Anchor(Pin.TopRight, 250f, 96f, -60f, -52f).Counter(Sprites.Key, 124f, 62f, "12", out _);

        Ui.Node("Title", canvas).Anchor(Stretch.Top, 130f, 168f).Text("Gridfinder", TypeScale.Title + 8f, Palette.TextDark);
        Ui.Node("Subtitle", canvas).Anchor(Stretch.Top, 56f, 290f).Text("Tweens · particles · art · sound", TypeScale.Caption + 4f, Palette.TextMuted, bold: false);

        // Sparkles trailing a point that circles the title: canvas-space particles stay where they were born.
        var trail = Ui.Node("SparkleTrail", canvas).Anchor(Pin.Top, 10f, 10f, 0f, -232f).With<UIParticleEmitter>(out var sparkles);
        sparkles.SparkleTrail();
        // Both tween callbacks capture this variable: the getter supplies the start value and the
        // setter stores each step.
        var angle = 0f;
        // One turn takes 2.6 seconds. The end angle of two pi is the same point as zero, so the
        // restart cannot be seen, and linear easing avoids a slowdown at the seam.
        Tween.To(() => angle, a =>
        {
            angle = a;
            // The path is an ellipse around (0, -226): angle 0 gives (430, -226) and a quarter
            // turn gives (0, -164). Only the emitter moves.
            trail.Rect.anchoredPosition = new Vector2(430f * MathF.Cos(a), -226f + 62f * MathF.Sin(a));
        }, MathF.PI * 2f, 2.6f).SetEase(Ease.Linear).SetLoops(-1).SetTarget(trail.Rect);
    }

    private static void PalettePanel(UiNode panel)
    {
        panel.Panel().Heading("Palette");
        (string Name, IReadOnlyList<Color> Colors)[] rows =
        [
            ("Interface", [Palette.Primary, Palette.Secondary, Palette.Accent, Palette.Success, Palette.Danger,
                Palette.CoinGold, Palette.KeyBlue, Palette.TextDark, Palette.TextMuted]),
            ("Categories", Palette.CategoryColors),
            ("Found words", Palette.FoundWordBars),
            ("Colour-blind", Palette.ColorBlindBars),
        ];
        for (var r = 0; r < rows.Length; r++)
        {
            // Row tops are 76 apart: the fourth starts at -104 - 3 * 76 = -332 and ends at -396,
            // inside the panel's 420. A fifth row would need a taller panel.
            var y = -104f - r * 76f;
            Ui.Node(rows[r].Name, panel).Anchor(Pin.TopLeft, 230f, 64f, 48f, y)
                .Text(rows[r].Name, TypeScale.Caption, Palette.TextMuted, bold: false, alignment: Engine.Fonts.TextAnchor.MiddleLeft);
            for (var i = 0; i < rows[r].Colors.Count; i++)
            {
                // The ninth swatch starts at 282 + 8 * 74 = 874 and ends at 938. A tenth would end
                // at 1012, beyond the panel's width of 984.
                Ui.Node($"Swatch {i}", panel).Anchor(Pin.TopLeft, 64f, 64f, 282f + i * 74f, y).Sprite(Sprites.Tile, rows[r].Colors[i]);
            }
        }
    }

    private static void SpritesPanel(UiNode panel)
    {
        panel.Panel().Heading("Sprites");
        var tile = Ui.Node("Tile", panel).Anchor(Pin.TopLeft, 112f, 118f, 48f, -104f).Sprite(Sprites.TileRaised, Palette.Tile);
        // The bottom inset keeps the letter centred on the tile's face rather than on the face and
        // lip together.
        Ui.Node("Letter", tile).Fill(bottom: Sprites.TileLip).Text("G", TypeScale.GridLetter, Palette.TileLetter);
        var found = Ui.Node("Found", panel).Anchor(Pin.TopLeft, 112f, 118f, 176f, -104f).Sprite(Sprites.TileRaised, Palette.FoundWordBars[1]);
        Ui.Node("Letter", found).Fill(bottom: Sprites.TileLip).Text("F", TypeScale.GridLetter, Palette.FoundLetter);
        // The centred pivot makes the star spin about its middle. A full turn ends in the starting
        // pose, so linear loops join without a jerk.
        Ui.Node("Star", panel).Anchor(Pin.TopLeft, 118f, 118f, 320f, -102f).PivotCentre().Sprite(Sprites.Star, Palette.Star)
            .Rect.TweenRotate(new Vector3(0f, 0f, -360f), 6f).SetEase(Ease.Linear).SetLoops(-1);
        Ui.Node("Coin", panel).Anchor(Pin.TopLeft, 112f, 112f, 470f, -106f).Sprite(Sprites.Coin, Color.white);
        Ui.Node("Key", panel).Anchor(Pin.TopLeft, 150f, 75f, 610f, -124f).Sprite(Sprites.Key, Color.white);
        var badge = Ui.Node("Badge", panel).Anchor(Pin.TopLeft, 118f, 118f, 800f, -102f).Sprite(Sprites.Badge, Palette.Secondary);
        Ui.Node("Number", badge).Fill().Text("5", TypeScale.Heading, Palette.TextLight);

        var bar = Ui.Node("WordBar", panel).Anchor(Pin.TopLeft, 260f, 84f, 48f, -250f).Sprite(Sprites.WordBar, Palette.FoundWordBars[0]);
        Ui.Node("Word", bar).Fill().Text("WORD", TypeScale.Body, Palette.FoundLetter);
        var ribbon = Ui.Node("Ribbon", panel).Anchor(Pin.TopLeft, 320f, 100f, 330f, -244f).Sprite(Sprites.Ribbon, Palette.Danger);
        // The larger bottom inset lifts the label (28 - 4) / 2 = 12 above the ribbon's centre.
        Ui.Node("Label", ribbon).Fill(bottom: 28f, top: 4f).Text("Level 12", TypeScale.ButtonSmall - 4f, Palette.TextLight, minSize: 24).Localized("level_n", 12);
        var back = Ui.Node("Progress", panel).Anchor(Pin.TopLeft, 250f, 44f, 686f, -272f).Sprite(Sprites.ProgressBack, Palette.TileShade);
        // Pinned to the left edge, so the width tween below grows the bar to the right, from 60 to
        // the 250 of its back.
        var fill = Ui.Node("Fill", back).Anchor(Pin.Left, 60f, 44f).Sprite(Sprites.ProgressFill, Palette.Success);
        fill.Rect.TweenSizeDelta(new Vector2(250f, 44f), 2.4f).SetEase(Ease.InOutCubic).SetDelay(0.3f).SetLoops(-1, LoopType.Yoyo);
    }

    private static void SoundsPanel(UiNode panel)
    {
        panel.Panel().Heading("Sounds");
        // One source serves all the buttons. PlayOneShot lets a new sound overlap one that is
        // still playing, so quick clicks don't cut each other off.
        var source = panel.Go.AddComponent<Engine.Audio.AudioSource>();
        source.playOnAwake = false;
        var ids = SoundBank.EffectIds;
        for (var i = 0; i < ids.Count; i++)
        {
            // Declared inside the loop, so each button's listener captures its own id; the loop
            // variable i is shared by all passes.
            var id = ids[i];
            var column = i % 4;
            var row = i / 4;
            // Places the buttons in rows of four: index 5 gives column 1 and row 1, so x = 274 and
            // y = -216. Two rows end at 312 within the panel's 330, so more than eight effects
            // need a taller panel.
            var node = Ui.Node(id, panel).Anchor(Pin.TopLeft, 210f, 96f, 48f + column * 226f, -104f - row * 112f);
            var button = node.RaisedButton(DisplayName(id), Palette.FoundWordBar(i), TypeScale.Caption, minFontSize: 22);
            // A child of the button, so the stars burst from its centre. The emitter takes the
            // same colour index as the button.
            Ui.Node("Pop", node).Anchor(Pin.Center, 10f, 10f).With<UIParticleEmitter>(out var pop);
            pop.StarPop(Palette.FoundWordBar(i));
            button.onClick.AddListener(() =>
            {
                source.PlayOneShot(SoundBank.Default.Get(id));
                pop.Burst(14);
            });
        }
    }

    /// <summary>
    /// Finds the first equal entry by a linear search. An unknown language counts as index 0, so
    /// the pill then moves on to the second entry.
    /// </summary>
    private static int IndexOf(IReadOnlyList<Language> languages, Language language)
    {
        for (var i = 0; i < languages.Count; i++)
        {
            if (languages[i] == language)
            {
                return i;
            }
        }
        return 0;
    }

    // "level-complete" reads "Level complete" on its button.
    private static string DisplayName(string id) => char.ToUpperInvariant(id[0]) + id[1..].Replace('-', ' ');

    private static UIParticleEmitter PlayButton(UiNode canvas)
    {
        // The pivot is centred so that the pulse below grows evenly on all sides.
        var play = Ui.Node("Play", canvas).Anchor(Pin.Top, 560f, 150f, 0f, -1566f).PivotCentre();
        var button = play.RaisedButton("Play", Palette.Primary, out var label);
        label.Localized("play");
        play.Rect.TweenScale(1.06f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // A child of the canvas and not of the button, so the button's pulse does not scale the
        // emitter.
        Ui.Node("Confetti", canvas).Anchor(Pin.Top, 10f, 10f, 0f, -1600f).With<UIParticleEmitter>(out var confetti);
        confetti.Confetti();
        button.onClick.AddListener(() => confetti.Burst(110));
        return confetti;
    }

    /// <summary>
    /// Slides a pill in from the left, holds it, sends it out to the right and repeats. One round
    /// takes 0.6 + 1.6 + 0.45 + 0.4 = 3.05 seconds.
    /// </summary>
    private static void Toast(UiNode canvas)
    {
        // Starts 1100 left of the centre. Being 640 wide, its right edge lies at -1100 + 320 =
        // -780, out of view on a canvas up to 1560 wide.
        var toast = Ui.Node("Toast", canvas).Anchor(Pin.Bottom, 640f, 110f, -1100f, 44f).Sprite(Sprites.Pill, Palette.Panel);
        Ui.Node("Star", toast).Anchor(Pin.Left, 76f, 76f, 30f, 0f).Sprite(Sprites.Star, Palette.Star);
        Ui.Node("Text", toast).Fill(left: 110f, right: 40f).Text("Well done!", TypeScale.Heading - 8f, Palette.TextDark, minSize: 32).Localized("well_done");
        // OutBack overshoots a little before it settles, and InBack pulls back before it leaves.
        // Each round has to begin at the left position again, as the first tween only names its
        // target.
        Tween.Sequence()
            .Append(toast.Rect.TweenAnchorPos(new Vector2(0f, 44f), 0.6f).SetEase(Ease.OutBack))
            .AppendInterval(1.6f)
            .Append(toast.Rect.TweenAnchorPos(new Vector2(1100f, 44f), 0.45f).SetEase(Ease.InBack))
            .AppendInterval(0.4f)
            .SetLoops(-1)
            .SetTarget(toast.Rect);
    }
}
