namespace Corvel.WordConnect;

/// <summary>Reads the dictionary text into a set of lower-case words, off the main thread.</summary>
public sealed class DictionaryWorker : Worker
{
    private readonly Func<string> _readText;

    /// <param name="readText">Gives the text; called on the worker thread, so reading a large file does not stall a frame.</param>
    public DictionaryWorker(Func<string> readText)
    {
        ArgumentNullException.ThrowIfNull(readText);
        _readText = readText;
    }

    /// <summary>The words; read it only once the worker has finished.</summary>
    public HashSet<string> Words { get; } = new(StringComparer.Ordinal);

    protected override void DoWork()
    {
        foreach (var line in _readText().Split('\n'))
        {
            var word = line.Replace("\r", string.Empty, StringComparison.Ordinal).Trim().ToLowerInvariant();
            if (word.Length > 0)
            {
                Words.Add(word);
            }
        }
        Stop();
    }
}
