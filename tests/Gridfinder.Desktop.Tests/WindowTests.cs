using StbImageSharp;

namespace Gridfinder.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("gridfinder-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_screenshot_run_saves_the_drawn_window_and_exits_cleanly()
    {
        var shot = Path.Combine(_dir, "shot.png");
        var data = Path.Combine(_dir, "data");

        var run = DesktopProcess.Run(
            ["--screenshot", shot, "--frames", "30", "--data-dir", data, "--size", "540x960", "--mute"], TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}:\n{run.Output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((540, 960), (image.Width, image.Height));

        // The backdrop may run from one colour at the top to another at the bottom, but not across.
        var background = Pixel(image, 2, 2);
        var bottom = Pixel(image, 2, image.Height - 3);
        Assert.True(Near(Pixel(image, image.Width - 3, 2), background), $"top corners differ: {background} and {Pixel(image, image.Width - 3, 2)}");
        Assert.True(Near(Pixel(image, image.Width - 3, image.Height - 3), bottom), $"bottom corners differ: {bottom} and {Pixel(image, image.Width - 3, image.Height - 3)}");
        Assert.True(background.a == 255, "the saved frame must be opaque");

        // A frame that only cleared would be one colour; the game draws shapes in several.
        var colours = new HashSet<(int, int, int)>();
        var drawn = 0;
        for (var y = 0; y < image.Height; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                var p = Pixel(image, x, y);
                colours.Add((p.r / 32, p.g / 32, p.b / 32));
                if (!Near(p, background))
                {
                    drawn++;
                }
            }
        }
        Assert.True(colours.Count >= 4, $"only {colours.Count} colour groups in the frame");
        Assert.True(drawn * 100 > image.Width * image.Height / 16, $"only {drawn} sampled pixels differ from the background");

        // The run used the data directory it was given rather than the player's own.
        Assert.True(Directory.Exists(data) && Directory.EnumerateFiles(data).Any(), $"nothing was written to {data}");
    }

    private static (byte r, byte g, byte b, byte a) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2], image.Data[i + 3]);
    }

    private static bool Near((byte r, byte g, byte b, byte a) p, (byte r, byte g, byte b, byte a) q) =>
        Math.Abs(p.r - q.r) <= 6 && Math.Abs(p.g - q.g) <= 6 && Math.Abs(p.b - q.b) <= 6;
}
