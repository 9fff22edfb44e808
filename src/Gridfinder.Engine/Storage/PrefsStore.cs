using System.Globalization;
using System.Text.Json;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Engine.Storage;

/// <summary>
/// The key-value preference store of one data directory: one JSON file, written atomically.
/// </summary>
/// <remarks>
/// A write goes to a temporary file that is flushed to disk and then renamed over the old one, so a crash leaves either
/// the old file or the new one, never half of one. A file that cannot be read is moved aside (never overwritten) and
/// the store starts empty.
/// </remarks>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();
    private readonly string? _path;
    private bool _dirty;
    private double _lastSave = double.NegativeInfinity;

    /// <summary>A store kept in memory only.</summary>
    public PrefsStore()
    {
    }

    public PrefsStore(string directory)
    {
        Directory.CreateDirectory(directory);
        _path = System.IO.Path.Combine(directory, FileName);
        Load();
    }

    public string? Path => _path;
    public bool IsDirty => _dirty;

    private void Load()
    {
        var temp = _path + ".tmp";
        if (File.Exists(temp))
        {
            // A write that never reached its rename; the main file still holds the last complete save.
            Debug.LogWarning($"[Prefs] Discarding unfinished write {temp}");
            File.Delete(temp);
        }
        if (!File.Exists(_path))
        {
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(_path!));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the top level is not an object");
            }
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                _values[entry.Name] = ReadValue(entry.Value);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            var aside = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(_path)!,
                $"prefs.corrupt-{DateTime.UtcNow.ToString("yyyyMMddTHHmmssfff", CultureInfo.InvariantCulture)}.json");
            try
            {
                File.Move(_path!, aside);
                Debug.LogWarning($"[Prefs] {_path} could not be read ({e.Message}); moved to {aside} and starting with empty preferences");
            }
            catch (IOException moveError)
            {
                Debug.LogError($"[Prefs] {_path} could not be read ({e.Message}) nor moved aside ({moveError.Message})");
            }
        }
    }

    private static object ReadValue(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("t", out var type) || !e.TryGetProperty("v", out var v))
        {
            throw new InvalidDataException("an entry is not of the form {\"t\":..,\"v\":..}");
        }
        return type.GetString() switch
        {
            "i" => v.GetInt32(),
            "f" => v.GetSingle(),
            "s" => v.GetString() ?? "",
            var other => throw new InvalidDataException($"unknown entry type '{other}'"),
        };
    }

    public int GetInt(string key, int fallback = 0)
    {
        lock (_lock)
        {
            return _values.TryGetValue(key, out var v) && v is int i ? i : fallback;
        }
    }

    public float GetFloat(string key, float fallback = 0f)
    {
        lock (_lock)
        {
            return _values.TryGetValue(key, out var v) && v is float f ? f : fallback;
        }
    }

    public string GetString(string key, string fallback = "")
    {
        lock (_lock)
        {
            return _values.TryGetValue(key, out var v) && v is string s ? s : fallback;
        }
    }

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value))
            {
                return;
            }
            _values[key] = value;
            _dirty = true;
        }
    }

    public bool HasKey(string key)
    {
        lock (_lock)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (_lock)
        {
            if (_values.Remove(key))
            {
                _dirty = true;
            }
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            if (_values.Count > 0)
            {
                _values.Clear();
                _dirty = true;
            }
        }
    }

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (_lock)
            {
                return _values.Keys.ToArray();
            }
        }
    }

    /// <summary>Writes the file now if anything changed.</summary>
    public void Save()
    {
        byte[] bytes;
        lock (_lock)
        {
            if (!_dirty || _path is null)
            {
                _dirty = false;
                return;
            }
            bytes = Serialize();
            _dirty = false;
        }
        var temp = _path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (_lock)
            {
                _dirty = true;
            }
            Debug.LogError($"[Prefs] Could not save {_path}: {e.Message}");
        }
    }

    /// <summary>Saves when dirty, at most once a second of real time.</summary>
    public void Tick(double realtime)
    {
        if (_dirty && realtime - _lastSave >= 1.0)
        {
            _lastSave = realtime;
            Save();
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, value) in _values.OrderBy(k => k.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (value)
                {
                    case int i:
                        w.WriteString("t", "i");
                        w.WriteNumber("v", i);
                        break;
                    case float f:
                        w.WriteString("t", "f");
                        w.WriteNumber("v", f);
                        break;
                    case string s:
                        w.WriteString("t", "s");
                        w.WriteString("v", s);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
