namespace Gridfinder.Engine.Storage;

/// <summary>Checks, before anything is loaded, that a data directory can hold the player's files.</summary>
public static class DataDirectory
{
    /// <summary>Creates the directory if need be and writes and removes a probe file in it.</summary>
    /// <returns>Null when the directory is usable, else the reason in a few words.</returns>
    public static string? FindProblem(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                return "it is a file, not a directory";
            }
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, $".write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
