/*
 * Checks that a loop fresh from TestHost, with no frame stepped and no object made, already offers
 * the audio, interface and tween services.
 */
using Gridfinder.Engine.Audio;
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.Tests;

public sealed class EngineLoopTests
{
    [Fact]
    public void A_new_loop_has_sound_the_interface_and_tweens_before_any_object_asks_for_them()
    {
        using var host = TestHost.Create();
        var loop = host.Loop;
        Assert.NotNull(loop.GetService<AudioSystem>());
        Assert.NotNull(loop.GetService<UiSystem>());
        Assert.NotNull(loop.GetService<TweenRunner>());
        // The static current event system must be the very one this loop's interface owns, not one
        // left by another loop.
        Assert.Same(loop.GetService<UiSystem>()!.Events, EventSystem.current);
        Assert.Equal(0, Tween.PlayingCount);
    }
}
