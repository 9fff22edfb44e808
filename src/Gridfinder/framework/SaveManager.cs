using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Storage;

namespace Corvel;

/// <summary>Stores each registered saveable's state as JSON in the preference store: periodically, on pause, when one leaves and when this goes.</summary>
public sealed class SaveManager : SingletonComponent<SaveManager>
{
    public const string SaveKeyPrefix = "Nimba.WS.Corvel";

    private const int ScrambleKey = 0x5A3C;

    /// <summary>Seconds between periodic saves; zero or less turns them off.</summary>
    public float saveInterval;

    public bool enableEncryption;

    private List<ISaveable>? _saveables;
    private DateTime _nextSaveTime;
    private DateTime _clockOrigin;

    public IReadOnlyList<ISaveable> saveables => Saveables;

    public DateTime nextSaveTime => _nextSaveTime;

    private List<ISaveable> Saveables => _saveables ??= [];

    // The engine's real-time clock, anchored to UTC once: it never jumps with the wall clock and a test clock drives it.
    private DateTime UtcNow => _clockOrigin.AddSeconds(Time.realtimeSinceStartupAsDouble);

    public static string GetSaveKey(string saveId) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}.json", SaveKeyPrefix, saveId);

    public void Register(ISaveable saveable)
    {
        if (Saveables.Contains(saveable))
        {
            Debug.LogWarning($"[SaveManager] The ISaveable {saveable.SaveId} has already been registed");
            return;
        }
        Saveables.Add(saveable);
    }

    public void Unregister(ISaveable saveable)
    {
        SaveOne(saveable);
        Saveables.Remove(saveable);
    }

    public void SaveAll()
    {
        var list = Saveables;
        for (var i = 0; i < list.Count; i++)
        {
            SaveOne(list[i]);
        }
        ScheduleNextSave();
    }

    /// <summary>Writes one document at once, when the scene has a save manager; a scene without one saves nothing.</summary>
    /// <remarks>For progress that must outlive a kill before the next periodic save: a found word, a restart, an undo.</remarks>
    public static void SaveNow(ISaveable saveable)
    {
        if (TryGet(out var saves))
        {
            saves.SaveOne(saveable);
        }
    }

    public void SaveOne(ISaveable saveable)
    {
        string key;
        string text;
        try
        {
            key = GetSaveKey(saveable.SaveId);
            text = Json.Write(saveable.Save());
        }
        catch (Exception e)
        {
            Debug.LogError("An exception occured while saving " + SafeId(saveable));
            Debug.LogException(e);
            return;
        }
        Prefs.SetString(key, enableEncryption ? XorScramble(text) : text);
    }

    public JsonNode? LoadSave(ISaveable saveable) => LoadSave(saveable.SaveId);

    /// <summary>The stored document, or null when there is none.</summary>
    /// <remarks>
    /// A stored text that does not parse to a JSON object is copied aside under "&lt;key&gt;.corrupt-&lt;time&gt;" and
    /// logged, then treated as absent: the manager starts from its defaults and the next save cannot destroy the only copy.
    /// </remarks>
    public JsonNode? LoadSave(string saveId)
    {
        var key = GetSaveKey(saveId);
        var stored = Prefs.GetString(key);
        if (stored.Length == 0)
        {
            return null;
        }
        var text = enableEncryption ? XorScramble(stored) : stored;
        if (Json.TryParse(text, out var node, out var error) && node is { Kind: JsonNodeKind.Object })
        {
            return node;
        }
        var aside = $"{key}.corrupt-{DateTime.UtcNow.ToString("yyyyMMddTHHmmssfff", CultureInfo.InvariantCulture)}";
        Prefs.SetString(aside, stored);
        var reason = error.Length > 0 ? error : "it holds no JSON object";
        Debug.LogError($"[{nameof(SaveManager)}] The save of {saveId} cannot be read ({reason}); kept as {aside}, starting from defaults");
        return null;
    }

    public void DeleteSave(string saveId) => Prefs.DeleteKey(GetSaveKey(saveId));

    public static void DeleteAllSaveData()
    {
        if (Exists)
        {
            Instance!.Saveables.Clear();
        }
        Prefs.DeleteAll();
        Debug.Log("Save data deleted");
        Application.Quit();
    }

    public void ScheduleNextSave()
    {
        if (saveInterval > 0)
        {
            _nextSaveTime = UtcNow.AddSeconds(saveInterval);
        }
    }

    /// <summary>Each character XOR the key's low 16 bits; applying it twice gives the text back.</summary>
    public static string XorScramble(string text) =>
        string.Create(text.Length, text, (chars, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                chars[i] = (char)(source[i] ^ (ScrambleKey & 0xFFFF));
            }
        });

    protected override void Awake()
    {
        _clockOrigin = DateTime.UtcNow.AddSeconds(-Time.realtimeSinceStartupAsDouble);
        base.Awake();
    }

    protected override void Start() => ScheduleNextSave();

    protected override void Update()
    {
        if (saveInterval > 0 && UtcNow >= _nextSaveTime)
        {
            SaveAll();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveAll();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SaveAll();
    }

    private static string SafeId(ISaveable saveable)
    {
        try
        {
            return saveable.SaveId;
        }
        catch (Exception)
        {
            return saveable.GetType().Name;
        }
    }
}
