using System.Globalization;
using System.Text.Json;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Net;

namespace Gridfinder.Platform;

/// <summary>
/// Remote configuration read from a JSON object (key to value) at a URL or in a file. Activated values are kept in
/// the data directory so a later offline start still sees them; offline with nothing kept, the defaults stand.
/// </summary>
public sealed class DesktopRemoteConfig : IRemoteConfig
{
    public const string ActiveFileName = "remote-config.json";
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    private readonly string? _source;
    private readonly string? _activePath;
    private readonly TimeSpan _timeout;

    /// <param name="source">A URL (http/https) or a file path; null when there is no server.</param>
    /// <param name="dataDirectory">Where activated values are kept between runs; null keeps them in memory.</param>
    /// <param name="timeout">How long a fetch may take.</param>
    public DesktopRemoteConfig(string? source, string? dataDirectory, TimeSpan? timeout = null)
    {
        _source = string.IsNullOrWhiteSpace(source) ? null : source;
        _timeout = timeout ?? TimeSpan.FromSeconds(5);
        if (dataDirectory is not null)
        {
            _activePath = Path.Combine(dataDirectory, ActiveFileName);
            LoadActive();
        }
    }

    private void LoadActive()
    {
        if (!File.Exists(_activePath))
        {
            return;
        }
        try
        {
            _active = Parse(File.ReadAllText(_activePath));
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException)
        {
            Debug.LogWarning($"[RemoteConfig] Kept values in {_activePath} are unreadable ({e.Message}); using defaults");
            _active = new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        foreach (var (key, value) in defaults)
        {
            _defaults[key] = ToText(value);
        }
        return Task.CompletedTask;
    }

    public async Task<bool> FetchAsync(TimeSpan cacheExpiration)
    {
        if (_source is null)
        {
            Debug.Log("[RemoteConfig] No remote source configured; defaults stand");
            return false;
        }
        string text;
        if (Uri.TryCreate(_source, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            var response = await WebRequest.GetAsync(_source, _timeout);
            if (!response.IsSuccess)
            {
                Debug.LogWarning($"[RemoteConfig] Fetch from {_source} failed: {response.Error ?? "HTTP " + response.StatusCode}");
                return false;
            }
            text = response.Text;
        }
        else
        {
            try
            {
                text = await File.ReadAllTextAsync(_source);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"[RemoteConfig] Fetch from {_source} failed: {e.Message}");
                return false;
            }
        }
        try
        {
            _fetched = Parse(text);
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Debug.LogWarning($"[RemoteConfig] {_source} is not a JSON object of settings ({e.Message}); defaults stand");
            return false;
        }
    }

    public Task<bool> ActivateAsync()
    {
        if (_fetched is null)
        {
            return Task.FromResult(false);
        }
        _active = _fetched;
        _fetched = null;
        if (_activePath is not null)
        {
            try
            {
                var temp = _activePath + ".tmp";
                File.WriteAllText(temp, JsonSerializer.Serialize(_active));
                File.Move(temp, _activePath, overwrite: true);
            }
            catch (IOException e)
            {
                Debug.LogWarning($"[RemoteConfig] Could not keep activated values: {e.Message}");
            }
        }
        return Task.FromResult(true);
    }

    public RemoteValue GetValue(string key)
    {
        if (_active.TryGetValue(key, out var remote))
        {
            return new RemoteValue(remote, RemoteValueSource.Remote);
        }
        return _defaults.TryGetValue(key, out var d)
            ? new RemoteValue(d, RemoteValueSource.Default)
            : new RemoteValue("", RemoteValueSource.Static);
    }

    private static Dictionary<string, string> Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the document is not a JSON object");
        }
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            result[p.Name] = p.Value.ValueKind switch
            {
                JsonValueKind.String => p.Value.GetString()!,
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                JsonValueKind.Number => p.Value.GetRawText(),
                _ => throw new FormatException($"the value of '{p.Name}' is not a string, number or boolean"),
            };
        }
        return result;
    }

    private static string ToText(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
