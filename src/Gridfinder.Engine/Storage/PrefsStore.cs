using System.Globalization;
using System.Text.Json;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Engine.Storage;

/// <summary>
/// The key-value preference store of one data directory: one JSON file, written atomically.
/// </summary>
/// <remarks>
/// A write goes to a temporary file that is flushed to disk and then renamed over the old one, so a crash leaves either
/// the old file or the new one, never half of one. Entries are read one by one: a bad entry is dropped and the file's
/// original bytes are copied aside, so the rest of the player's data survives. A file that is not JSON at all is moved
/// aside and the store starts empty; a file that exists but cannot be read is left alone and never saved over.
/// Autosaves are written on a worker thread; <see cref="Save"/> writes before it returns.
/// </remarks>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";
    private static readonly byte[] s_bom = [0xEF, 0xBB, 0xBF];
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();
    // Held for a whole write, and the snapshot is taken inside it, so a later write always carries later values.
    private readonly Lock _writeLock = new();
    private readonly string? _path;
    private bool _dirty;
    private double _lastSave = double.NegativeInfinity;
    private Task _pending = Task.CompletedTask;
    private string? _lastFailure;
    private volatile string? _saveProblem;
    private volatile SaveProblemKind _saveProblemKind;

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

    /// <summary>Why the preferences cannot be saved (the file cannot be read or written); null while saving works.</summary>
    /// <remarks>Set from the worker thread that failed; the game reads it to tell the player.</remarks>
    public string? SaveProblem => _saveProblem;

    /// <summary>What kind of trouble <see cref="SaveProblem"/> is, for a message the player can act on.</summary>
    public SaveProblemKind SaveProblemKind => _saveProblemKind;

    /// <summary>The file exists but could not be read: it is left as it is and nothing is saved over it this run.</summary>
    public bool IsReadOnly { get; private set; }

    private string TempPath => _path + ".tmp";

    private void Load()
    {
        DiscardUnfinishedWrites();
        if (Directory.Exists(_path))
        {
            Refuse($"{_path} is a directory");
            return;
        }
        if (!File.Exists(_path))
        {
            return;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_path!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"{_path} cannot be read ({e.Message})");
            return;
        }
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(s_bom))
        {
            text = text[s_bom.Length..];
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            MoveAside(e.Message);
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                MoveAside("the top level is not an object");
                return;
            }
            var dropped = 0;
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (TryReadEntry(entry, out var key, out var value, out var reason))
                {
                    _values[key] = value;
                }
                else
                {
                    dropped++;
                    Debug.LogWarning($"[Prefs] Dropped entry {Describe(entry)}: {reason}");
                }
            }
            if (dropped > 0)
            {
                var aside = CopyAside(bytes);
                // The next save rewrites the file without the bad entries; the copy keeps them.
                _dirty = true;
                Debug.LogWarning($"[Prefs] {dropped} bad entr{(dropped == 1 ? "y" : "ies")} dropped from {_path}; the original is kept in {aside ?? "(no copy could be made)"}");
            }
        }
    }

    private void DiscardUnfinishedWrites()
    {
        var temp = TempPath;
        if (File.Exists(temp))
        {
            // A write that never reached its rename; the main file still holds the last complete save.
            Debug.LogWarning($"[Prefs] Discarding unfinished write {temp}");
            TryRun(() => File.Delete(temp));
        }
        else if (Directory.Exists(temp))
        {
            // Only an empty one is removed; anything inside may be the player's, so writes go round it instead.
            TryRun(() => Directory.Delete(temp));
        }
    }

    private static bool TryRun(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Refuse(string reason)
    {
        IsReadOnly = true;
        _saveProblem = reason;
        _saveProblemKind = SaveProblemKind.Unreadable;
        Debug.LogError($"[Prefs] {reason}; it is left as it is and this run's progress will not be saved");
    }

    private string AsidePath() => System.IO.Path.Combine(System.IO.Path.GetDirectoryName(_path)!,
        $"prefs.corrupt-{DateTime.UtcNow.ToString("yyyyMMddTHHmmssfff", CultureInfo.InvariantCulture)}.json");

    private void MoveAside(string reason)
    {
        var aside = AsidePath();
        try
        {
            File.Move(_path!, aside);
            Debug.LogWarning($"[Prefs] {_path} could not be read ({reason}); moved to {aside} and starting with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"{_path} could not be read ({reason}) nor moved aside ({e.Message})");
        }
    }

    private string? CopyAside(byte[] bytes)
    {
        var aside = AsidePath();
        try
        {
            File.WriteAllBytes(aside, bytes);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[Prefs] Could not copy {_path} aside: {e.Message}");
            return null;
        }
    }

    private static string Describe(JsonProperty entry)
    {
        try
        {
            return $"'{entry.Name}'";
        }
        catch (InvalidOperationException)
        {
            return "(a key with no exact reading)";
        }
    }

    private static bool TryReadEntry(JsonProperty entry, out string key, out object value, out string reason)
    {
        key = "";
        value = 0;
        try
        {
            key = entry.Name;
            var e = entry.Value;
            if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("t", out var type) || !e.TryGetProperty("v", out var v))
            {
                reason = "not of the form {\"t\":..,\"v\":..}";
                return false;
            }
            if (type.ValueKind != JsonValueKind.String)
            {
                reason = "its type tag is not a string";
                return false;
            }
            switch (type.GetString())
            {
                case "i" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                    value = i;
                    break;
                case "f" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f):
                    value = f;
                    break;
                case "s" when v.ValueKind == JsonValueKind.String:
                    value = v.GetString()!;
                    break;
                case "i" or "f" or "s":
                    reason = $"the value {Clip(v.GetRawText())} does not fit its type";
                    return false;
                case var other:
                    reason = $"unknown entry type '{other}'";
                    return false;
            }
            reason = "";
            return true;
        }
        catch (InvalidOperationException e)
        {
            // A lone surrogate escape or raw bytes that are not UTF-8: the text has no exact reading.
            reason = e.Message;
            return false;
        }
    }

    private static string Clip(string raw) => raw.Length > 40 ? raw[..40] + "…" : raw;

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

    /// <remarks>NaN and the infinities have no JSON form; they are refused (logged) and the old value stays.</remarks>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Debug.LogWarning($"[Prefs] Refused to store {value} under '{key}'; keeping the previous value");
            return;
        }
        Set(key, value);
    }

    public void SetString(string key, string value) => Set(key, value ?? "");

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!IsWellFormed(key) || value is string s && !IsWellFormed(s))
        {
            // A lone surrogate has no UTF-8 form, so the file could not hold it exactly.
            Debug.LogWarning($"[Prefs] Refused to store a value under '{key}' holding a lone surrogate; keeping the previous value");
            return;
        }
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

    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }
        return true;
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

    /// <summary>Writes the file now if anything changed, after any autosave still in flight.</summary>
    public void Save()
    {
        WaitForWrites();
        Write();
    }

    /// <summary>Blocks until an autosave started by <see cref="Tick"/> has finished.</summary>
    public void WaitForWrites() => _pending.Wait();

    /// <summary>Starts an autosave on a worker thread when dirty, at most once a second of real time.</summary>
    public void Tick(double realtime)
    {
        if (_dirty && !IsReadOnly && realtime - _lastSave >= 1.0 && _pending.IsCompleted)
        {
            _lastSave = realtime;
            _pending = Task.Run(Write);
        }
    }

    private void Write()
    {
        lock (_writeLock)
        {
            KeyValuePair<string, object>[] snapshot;
            lock (_lock)
            {
                if (IsReadOnly)
                {
                    return;
                }
                if (!_dirty || _path is null)
                {
                    _dirty = false;
                    return;
                }
                snapshot = _values.ToArray();
                _dirty = false;
            }
            try
            {
                WriteFile(Serialize(snapshot));
                if (_lastFailure is not null)
                {
                    Debug.Log($"[Prefs] Saving {_path} works again");
                }
                _lastFailure = null;
                _saveProblem = null;
                _saveProblemKind = SaveProblemKind.None;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (_lock)
                {
                    _dirty = true;
                }
                // Logged when the reason changes, not at every autosave.
                if (_lastFailure != e.Message)
                {
                    Debug.LogError($"[Prefs] Could not save {_path}: {e.Message}");
                }
                _lastFailure = e.Message;
                _saveProblem = e.Message;
                _saveProblemKind = e is UnauthorizedAccessException ? SaveProblemKind.Denied : SaveProblemKind.Disk;
            }
        }
    }

    private void WriteFile(byte[] bytes)
    {
        var temp = TempPath;
        if (Directory.Exists(temp) && !TryRun(() => Directory.Delete(temp)))
        {
            temp = $"{_path}.{Environment.ProcessId}.tmp";
        }
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path!, overwrite: true);
        }
        catch
        {
            TryRun(() => File.Delete(temp));
            throw;
        }
    }

    private static byte[] Serialize(KeyValuePair<string, object>[] values)
    {
        Array.Sort(values, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, value) in values)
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
