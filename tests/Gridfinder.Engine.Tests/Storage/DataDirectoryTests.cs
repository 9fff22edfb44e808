/*
 * Checks that FindProblem gives a reason for a path that cannot hold data, and null for one that
 * can, creating missing folders on the way.
 */
using Gridfinder.Engine.Storage;

namespace Gridfinder.Engine.Tests.Storage;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));

    public DataDirectoryTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("regular file")]
    [InlineData("under a file")]
    [InlineData("/dev/null")]
    [InlineData("/proc/version-dir")]
    public void An_unusable_directory_is_named_with_a_reason(string what)
    {
        var file = Path.Combine(_dir, "file");
        File.WriteAllText(file, "x");
        var path = what switch
        {
            "regular file" => file,
            "under a file" => Path.Combine(file, "data"),
            _ => what,
        };

        Assert.False(string.IsNullOrWhiteSpace(DataDirectory.FindProblem(path)));
        // The first two cases point at or below this file, so the check must not overwrite or
        // replace it.
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void A_usable_directory_is_created_and_left_empty()
    {
        var path = Path.Combine(_dir, "new", "data");
        Assert.Null(DataDirectory.FindProblem(path));
        // Listing the path also proves both missing levels were created, and whatever the check
        // wrote there must be gone again.
        Assert.Empty(Directory.GetFileSystemEntries(path));
    }
}
