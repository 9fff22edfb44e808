/*
 * Checks the Text component by laying out real labels in an 800 by 600 scene, one scene per test.
 * The tests build a label through the shared helper, change its settings, and step the host one
 * frame before reading layout results or the draw list. Together they cover best fit, following
 * the preferred width, dropping lines that overflow, and glyph colours.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Engine.Tests.UI;

public sealed class TextComponentTests : IDisposable
{
    private readonly UiTestScene _scene = new(800, 600);

    public void Dispose() => _scene.Dispose();

    private Text Label(string text, float w, float h, float size = 30) =>
        Ui.Node("Label", _scene.Canvas).Anchor(Pin.Center, w, h).Label(text, size, Color.white, TextAnchor.UpperLeft).Get<Text>();

    [Fact]
    public void Best_fit_shrinks_to_fit_the_rectangle_and_grows_back_to_the_maximum()
    {
        var text = Label("A rather long sentence that cannot fit at sixty", 200, 60);
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 10;
        text.resizeTextMaxSize = 60;
        _scene.Host.Step(1);
        Assert.InRange(text.fontSizeUsed, 10, 30);
        Assert.False(text.layout.Truncated);

        // The same label is resized, so the size must be worked out afresh from the maximum rather
        // than staying at the shrunken value.
        text.rectTransform.sizeDelta = new System.Numerics.Vector2(790, 590);
        _scene.Host.Step(1);
        Assert.Equal(60, text.fontSizeUsed);
    }

    [Fact]
    public void A_size_fitter_follows_the_preferred_width_as_the_text_grows()
    {
        var text = Label("Play", 10, 40);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        _scene.Host.Step(1);
        var shortWidth = text.rectTransform.rect.width;
        Assert.Equal(text.preferredWidth, shortWidth, 3);

        text.text = "Play again";
        _scene.Host.Step(1);
        // Ten characters against four is enough to more than double the width, so a fitter that
        // kept its first measurement would fail here.
        Assert.True(text.rectTransform.rect.width > shortWidth * 2);
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, true)]
    [InlineData(VerticalWrapMode.Overflow, false)]
    public void Lines_that_do_not_fit_the_height_are_dropped_only_when_truncating(VerticalWrapMode mode, bool truncated)
    {
        var lineHeight = FontLibrary.Default.Regular.LineHeight(30);
        // Room for two and a half lines: the third is cut by the edge, so truncating keeps 2 of
        // the 5 lines and overflowing keeps them all.
        var text = Label("one\ntwo\nthree\nfour\nfive", 300, lineHeight * 2.5f);
        text.verticalOverflow = mode;
        _scene.Host.Step(1);
        Assert.Equal(truncated, text.layout.Truncated);
        Assert.Equal(truncated ? 2 : 5, text.layout.Lines.Length);
    }

    [Fact]
    public void Colour_tags_tint_their_glyphs_and_group_alpha_fades_the_whole_label()
    {
        var text = Label("<color=#ff0000>A</color>B", 300, 60);
        text.color = new Color(0, 0, 1);
        text.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        _scene.Host.Step(1);
        var quads = _scene.Host.LastDrawList.Quads.ToArray();
        Assert.Equal(2, quads.Length);
        // The tag replaces the label's blue instead of multiplying with it, which would give
        // black. Half alpha is 127.5 of 255, rounded to 128.
        Assert.Equal(new Color32(255, 0, 0, 128), quads[0].Color);
        Assert.Equal(new Color32(0, 0, 255, 128), quads[1].Color);
    }
}
