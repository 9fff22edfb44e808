/*
 * Copies the bundled .ttf files to a temporary directory, cuts some of the copies short and loads
 * a FontLibrary from there, so the real assets stay as they are. One damaged face must be replaced
 * and named in the log, while losing all three text faces must make loading throw.
 */
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Fonts;

namespace Gridfinder.Engine.Tests.Fonts;

public sealed class DamagedFontTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();

    public DamagedFontTests()
    {
        Debug.ConsoleEnabled = false;
        Debug.AddSink(_log);
        Directory.CreateDirectory(_dir);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(FontLibrary.FindAssetsDirectory(), "fonts"), "*.ttf"))
        {
            File.Copy(file, Path.Combine(_dir, Path.GetFileName(file)));
        }
    }

    public void Dispose()
    {
        Debug.RemoveSink(_log);
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Keeps the first bytes of the file. It is read whole before being overwritten; a count of 0
    /// leaves an empty file, and one beyond its length throws.
    /// </summary>
    private void Damage(string file, int keep) =>
        File.WriteAllBytes(Path.Combine(_dir, file), File.ReadAllBytes(Path.Combine(_dir, file))[..keep]);

    [Theory]
    [InlineData("Quicksand-Bold.ttf", 1000)]
    [InlineData("Quicksand-Regular.ttf", 0)]
    [InlineData("MaterialIcons-Regular.ttf", 12)]
    public void A_damaged_face_is_stood_in_for_and_logged(string file, int keep)
    {
        Damage(file, keep);

        using var library = FontLibrary.Load(_dir);

        Assert.True(library.Bold.HasGlyph('A') && library.Regular.HasGlyph('A'));
        Assert.True(_log.Contains(file));
    }

    [Fact]
    public void With_no_readable_text_face_loading_fails_with_a_clear_reason()
    {
        // All three must be damaged, since one readable text face could stand in for the others.
        // The icon face is left whole, which shows that it does not count as one.
        foreach (var file in new[] { "Quicksand-Bold.ttf", "Quicksand-Regular.ttf", "Quicksand-Medium.ttf" })
        {
            Damage(file, 100);
        }
        var error = Assert.Throws<InvalidDataException>(() => FontLibrary.Load(_dir));
        Assert.Contains("None of the text faces", error.Message);
    }
}
