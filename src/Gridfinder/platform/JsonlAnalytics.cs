/*
 * Turns each analytics event into one line of JSON, appends it to a local file and, when a
 * collector URL is set, also sends it over HTTP. Record drives the path: Format builds the line,
 * the append runs under a lock, and PostAsync is started without being awaited. The two failure
 * flags only limit warnings; neither stops later writes or posts. The file flag clears on the next
 * good write, while the collector flag stays set for the life of the object.
 */
using System.Globalization;
using System.Text.Json;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Net;

namespace Gridfinder.Platform;

/// <summary>
/// Writes one JSON object per event to analytics.jsonl in the data directory, and optionally posts each line to a
/// collector. A collector that fails is reported once and the file keeps every line.
/// </summary>
public sealed class JsonlAnalytics : IAnalyticsBackend
{
    public const string FileName = "analytics.jsonl";
    private readonly string _path;
    private readonly string? _collector;
    private readonly Lock _lock = new();
    private bool _collectorFailed;
    private bool _fileFailed;

    public JsonlAnalytics(string dataDirectory, string? collectorUrl = null)
    {
        Directory.CreateDirectory(dataDirectory);
        _path = Path.Combine(dataDirectory, FileName);
        // A blank URL becomes null, the one value Record tests to skip posting.
        _collector = string.IsNullOrWhiteSpace(collectorUrl) ? null : collectorUrl;
    }

    public string FilePath => _path;

    public void Record(string backend, string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        string line;
        try
        {
            // Formatted before the lock is taken, so threads wait on each other for the file write
            // alone.
            line = Format(DateTime.UtcNow, backend, eventName, parameters);
        }
        catch (ArgumentException e)
        {
            // A NaN or a lone surrogate has no JSON form; the event is dropped, the game goes on.
            Debug.LogWarning($"[Analytics] Dropped event {eventName}: {e.Message}");
            return;
        }
        lock (_lock)
        {
            try
            {
                // The file is opened and closed for each event, so no line waits in a buffer of
                // this class; the lock keeps two threads from opening it at once.
                File.AppendAllText(_path, line + "\n");
                // Re-arms the warning: fail, fail, success, fail logs two warnings, not three.
                _fileFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Analytics never stops the game; one warning per stretch of failures keeps the log readable.
                if (!_fileFailed)
                {
                    Debug.LogWarning($"[Analytics] Could not write {_path}: {e.Message}");
                }
                _fileFailed = true;
            }
        }
        if (_collector is not null)
        {
            // Runs even when the append failed, and nothing waits for it, so lines may reach the
            // collector out of order.
            _ = PostAsync(line);
        }
    }

    public static string Format(DateTime utc, string backend, string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes it; reading the buffer before that
        // could give cut-off JSON.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            // The Z is a literal and nothing is converted here, so the caller must pass a UTC
            // time.
            w.WriteString("time", utc.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            w.WriteString("backend", backend);
            w.WriteString("event", eventName);
            w.WriteStartObject("params");
            foreach (var (key, value) in parameters)
            {
                switch (value)
                {
                    case null:
                        w.WriteNull(key);
                        break;
                    case int i:
                        w.WriteNumber(key, i);
                        break;
                    case long l:
                        w.WriteNumber(key, l);
                        break;
                    case double d:
                        w.WriteNumber(key, d);
                        break;
                    case float f:
                        w.WriteNumber(key, f);
                        break;
                    case bool b:
                        w.WriteBoolean(key, b);
                        break;
                    // Other types are written as strings: a decimal 1.5 becomes "1.5" in quotes,
                    // not a number.
                    default:
                        w.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                        break;
                }
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private async Task PostAsync(string line)
    {
        var response = await WebRequest.PostAsync(_collector!, line, "application/json", TimeSpan.FromSeconds(5)).ConfigureAwait(false);
        if (!response.IsSuccess && !_collectorFailed)
        {
            _collectorFailed = true;
            Debug.LogWarning($"[Analytics] Collector {_collector} failed ({response.Error ?? "HTTP " + response.StatusCode}); events stay in {_path}");
        }
    }
}
