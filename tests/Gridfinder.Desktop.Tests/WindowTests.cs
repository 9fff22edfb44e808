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

        // The backdrop may shade from top to bottom, so each row's own edge is its background colour.
        foreach (var y in new[] { 2, image.Height / 2, image.Height - 3 })
        {
            var left = Pixel(image, 2, y);
            var right = Pixel(image, image.Width - 3, y);
            Assert.True(Near(left, right), $"row {y}: the corners differ ({left} and {right}); the backdrop is not whole");
            Assert.True(left.a == 255, "the saved frame must be opaque");
        }

        // A frame that only cleared would be one colour; the game draws shapes and text in several.
        var colours = new HashSet<(int, int, int)>();
        var drawn = 0;
        var samples = 0;
        for (var y = 0; y < image.Height; y += 4)
        {
            var background = Pixel(image, 2, y);
            for (var x = 0; x < image.Width; x += 4)
            {
                var p = Pixel(image, x, y);
                colours.Add((p.r / 32, p.g / 32, p.b / 32));
                samples++;
                if (!Near(p, background))
                {
                    drawn++;
                }
            }
        }
        Assert.True(colours.Count >= 4, $"only {colours.Count} colour groups in the frame");
        Assert.True(drawn * 100 > samples, $"only {drawn} of {samples} sampled pixels stand out from the backdrop");

        // The run used the data directory it was given rather than the player's own.
        Assert.True(Directory.Exists(data) && Directory.EnumerateFiles(data).Any(), $"nothing was written to {data}");
    }

    [Fact]
    public void The_close_button_ends_the_run_with_the_game_saved()
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // A returning player, so the window opens on the hub; the pack document appears only when the managers save.
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            """{" Nimba.WS.PrivacyAccepted": {"t": "i", "v": 1}, "Nimba.WS.current_step": {"t": "i", "v": 5}}""");
        var run = DesktopProcess.Run(["--data-dir", data, "--mute"], TimeSpan.FromSeconds(40), (_, output) =>
        {
            var until = DateTime.UtcNow.AddSeconds(30);
            while (!output().Contains("NimbaNavigation A: HomePage", StringComparison.Ordinal) && DateTime.UtcNow < until)
            {
                Thread.Sleep(100);
            }
            // A few frames on the hub, well inside the first autosave, so only the closing save can write the documents.
            Thread.Sleep(500);
            Assert.True(WindowCloser.Close(TestDisplay.Ensure(), "Gridfinder"), "no Gridfinder window to close:\n" + output());
        });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.Contains("Nimba.WS.Corvel/currency.json", File.ReadAllText(Path.Combine(data, "prefs.json")), StringComparison.Ordinal);
    }

    private static (byte r, byte g, byte b, byte a) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2], image.Data[i + 3]);
    }

    private static bool Near((byte r, byte g, byte b, byte a) p, (byte r, byte g, byte b, byte a) q) =>
        Math.Abs(p.r - q.r) <= 6 && Math.Abs(p.g - q.g) <= 6 && Math.Abs(p.b - q.b) <= 6;
}
