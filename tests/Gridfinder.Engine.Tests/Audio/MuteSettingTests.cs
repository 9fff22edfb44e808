/*
 * Starts a host with the mute setting at "1" or with no settings, and reads the resulting listener
 * volume from the static facade.
 */
using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Engine.Tests.Audio;

public sealed class MuteSettingTests
{
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void The_mute_setting_starts_the_run_silent(bool mute, float volume)
    {
        var settings = mute ? new Dictionary<string, string> { ["mute"] = "1" } : null;
        using var host = TestHost.Create(settings: settings);
        Assert.Equal(volume, AudioListener.volume);
    }
}
