/*
 * Checks each graphic tween shortcut halfway through a one second linear run, and again after it
 * is killed by its target. Each case is reduced to a target and a reader that goes from 0 to 1, so
 * the same asserts serve all four.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.Tests.Tweening;

public sealed class GraphicTweensTests
{
    [Theory]
    [InlineData("color")]
    [InlineData("fade")]
    [InlineData("group")]
    [InlineData("fill")]
    public void Each_shortcut_drives_its_property_and_is_killed_through_its_component(string shortcut)
    {
        using var host = TestHost.Create();
        var node = Ui.Node("Box", Ui.Canvas()).With<Image>(out var image).With<CanvasGroup>(out var group);
        image.color = Color.black;
        image.fillAmount = 0f;
        group.alpha = 0f;
        (object Target, Func<float> Read) tween = shortcut switch
        {
            "color" => (image.TweenColor(Color.white, 1f).SetEase(Ease.Linear).target!, (Func<float>)(() => image.color.g)),
            "fade" => (image.TweenFade(0f, 1f).SetEase(Ease.Linear).target!, () => 1f - image.color.a),
            "group" => (group.TweenFade(1f, 1f).SetEase(Ease.Linear).target!, () => group.alpha),
            _ => (image.TweenFillAmount(1f, 1f).SetEase(Ease.Linear).target!, () => image.fillAmount),
        };

        host.Advance(0.5);
        Assert.Equal(0.5f, tween.Read(), 3);
        Assert.Equal(1, Tween.Kill(tween.Target));
        // A tween still alive would reach 1 here; a killed one stays at 0.5.
        host.Advance(0.5);
        Assert.Equal(0.5f, tween.Read(), 3);
    }
}
