using System.Globalization;
using System.Text.Json;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Net;

namespace Gridfinder.Platform;

/// <summary>
/// Remote configuration read from a JSON object (key to value) at a URL or in a file. Activated values are kept in
/// the data directory so a later offline start still sees them; offline with nothing kept, the defaults stand.
/// </summary>
/// <remarks>
/// A document is checked before it is activated or kept: a value whose key has a default must read as that default's
/// type (and pass the key's own check, if one is set), or the whole document is refused. Failed fetches back off,
/// doubling from <see cref="FirstBackOff"/> to <see cref="LongestBackOff"/>, so a start-up that keeps failing does not
/// hammer the server.
/// </remarks>
public sealed class DesktopRemoteConfig : IRemoteConfig
{
    public const string ActiveFileName = "remote-config.json";

    /// <summary>The largest document read; real ones are a few hundred bytes.</summary>
    public const int MaxDocumentBytes = 256 * 1024;

    public static readonly TimeSpan FirstBackOff = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan LongestBackOff = TimeSpan.FromMinutes(5);

    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RemoteValueKind> _kinds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<string, bool>> _checks = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    private readonly string? _source;
    private readonly string? _activePath;
    private readonly TimeSpan _timeout;
    private readonly TimeProvider _time;
    private int _failures;
    private DateTimeOffset _nextAttempt = DateTimeOffset.MinValue;

    /// <param name="source">A URL (http/https) or a file path; null when there is no server.</param>
    /// <param name="dataDirectory">Where activated values are kept between runs; null keeps them in memory.</param>
    /// <param name="timeout">How long a fetch may take.</param>
    /// <param name="time">The clock of the back-off; the system's unless a test sets one.</param>
    public DesktopRemoteConfig(string? source, string? dataDirectory, TimeSpan? timeout = null, TimeProvider? time = null)
    {
        _source = string.IsNullOrWhiteSpace(source) ? null : source;
        _timeout = timeout ?? TimeSpan.FromSeconds(5);
        _time = time ?? TimeProvider.System;
        if (dataDirectory is not null)
        {
            _activePath = Path.Combine(dataDirectory, ActiveFileName);
            LoadActive();
        }
    }

    public bool HasSource => _source is not null;

    private void LoadActive()
    {
        if (!File.Exists(_activePath))
        {
            return;
        }
        try
        {
            _active = Parse(ReadCapped(_activePath!));
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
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
            _kinds[key] = value switch
            {
                bool => RemoteValueKind.Boolean,
                int or long or short or byte => RemoteValueKind.Integer,
                float or double or decimal => RemoteValueKind.Number,
                _ => RemoteValueKind.Text,
            };
        }
        RecheckActive();
        return Task.CompletedTask;
    }

    /// <summary>Adds a check a key's value must pass before a document holding it is activated.</summary>
    public void SetCheck(string key, Func<string, bool> isValid)
    {
        _checks[key] = isValid;
        RecheckActive();
    }

    // Values kept by an older run are held to today's rules too, so one bad document cannot break every later start.
    private void RecheckActive()
    {
        if (_active.Count > 0 && Problem(_active) is { } problem)
        {
            Debug.LogWarning($"[RemoteConfig] Kept values are refused ({problem}); using defaults");
            _active = new Dictionary<string, string>(StringComparer.Ordinal);
            if (_activePath is not null)
            {
                try
                {
                    File.Delete(_activePath);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Debug.LogWarning($"[RemoteConfig] Could not remove {_activePath}: {e.Message}");
                }
            }
        }
    }

    public async Task<bool> FetchAsync(TimeSpan cacheExpiration)
    {
        if (_source is null)
        {
            Debug.Log("[RemoteConfig] No remote source configured; defaults stand");
            return false;
        }
        var now = _time.GetUtcNow();
        if (now < _nextAttempt)
        {
            Debug.Log($"[RemoteConfig] Not fetching from {_source} for another {(_nextAttempt - now).TotalSeconds:0.#} s after {_failures} failed fetch(es)");
            return false;
        }
        var (text, error) = await ReadSourceAsync();
        if (text is not null)
        {
            try
            {
                var values = Parse(text);
                if (Problem(values) is { } problem)
                {
                    error = $"refused: {problem}";
                }
                else
                {
                    _fetched = values;
                    _failures = 0;
                    _nextAttempt = DateTimeOffset.MinValue;
                    Debug.Log($"[RemoteConfig] Fetched {values.Count} value(s) from {_source}");
                    return true;
                }
            }
            catch (Exception e) when (e is JsonException or FormatException)
            {
                error = $"not a JSON object of settings ({e.Message})";
            }
        }
        _failures++;
        var wait = TimeSpan.FromTicks(Math.Min(LongestBackOff.Ticks, FirstBackOff.Ticks << Math.Min(_failures - 1, 20)));
        _nextAttempt = now + wait;
        Debug.LogWarning($"[RemoteConfig] Fetch from {_source} failed: {error}; defaults stand, next try in {wait.TotalSeconds:0.#} s at the earliest");
        return false;
    }

    private async Task<(string? Text, string Error)> ReadSourceAsync()
    {
        if (Uri.TryCreate(_source, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            var response = await WebRequest.GetAsync(_source!, _timeout, maxBodyBytes: MaxDocumentBytes);
            return response.IsSuccess ? (response.Text, "") : (null, response.Error ?? "HTTP " + response.StatusCode);
        }
        try
        {
            return (await Task.Run(() => ReadCapped(_source!)), "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return (null, e.Message);
        }
    }

    private static string ReadCapped(string path)
    {
        if (new FileInfo(path).Length > MaxDocumentBytes)
        {
            throw new FormatException($"{path} is over the limit of {MaxDocumentBytes} bytes");
        }
        return File.ReadAllText(path);
    }

    /// <summary>Why a document may not be activated; null when every value fits its key.</summary>
    private string? Problem(Dictionary<string, string> values)
    {
        foreach (var (key, text) in values)
        {
            var value = new RemoteValue(text, RemoteValueSource.Remote);
            var fits = !_kinds.TryGetValue(key, out var kind) || kind switch
            {
                RemoteValueKind.Boolean => value.TryGetBoolean(out _),
                RemoteValueKind.Integer => value.TryGetInt32(out _),
                RemoteValueKind.Number => value.TryGetDouble(out _),
                _ => true,
            };
            if (!fits || _checks.TryGetValue(key, out var check) && !check(text))
            {
                return $"'{key}' cannot be '{(text.Length > 40 ? text[..40] + "…" : text)}'";
            }
        }
        return null;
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
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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
        try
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
        catch (InvalidOperationException e)
        {
            // A lone surrogate escape has no exact reading.
            throw new FormatException(e.Message, e);
        }
    }

    private static string ToText(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private enum RemoteValueKind
    {
        Text,
        Boolean,
        Integer,
        Number,
    }
}
