/*
 * Keeps a list of saveables and writes the state of each as JSON text under its own preference
 * key. Saves run on a timer, on pause and on destroy, through SaveAll and SaveOne. LoadSave
 * reverses the steps of SaveOne and gives null when the text is empty or does not parse. Both
 * directions need the same enableEncryption value, since the stored text does not say which form
 * it has.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Storage;

namespace Corvel;

/// <summary>Writes every registered saveable's state as JSON into the preference store.</summary>
public sealed class SaveManager : SingletonComponent<SaveManager>
{
    /// <summary>
    /// Part of every key, so changing it leaves existing saves unreachable. The id "currency" is
    /// stored under this prefix plus "/currency.json".
    /// </summary>
    public const string SaveKeyPrefix = "Nimba.WS.Corvel";
    private const int ScrambleKey = 0x5A3C;

    /// <summary>
    /// Seconds between timed saves; 0 or less turns the timer off, while pause and destroy still
    /// save.
    /// </summary>
    public float saveInterval;
    public bool enableEncryption;
    private readonly List<ISaveable> _saveables = [];
    private DateTime _nextSaveTime;

    public IReadOnlyList<ISaveable> saveables => _saveables;

    public static string GetSaveKey(string saveId) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}.json", SaveKeyPrefix, saveId);

    protected override void Start() => ScheduleNextSave();

    protected override void Update()
    {
        if (saveInterval > 0 && DateTime.UtcNow >= _nextSaveTime)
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
        // The base call clears the singleton, so saveables destroyed later find no manager and
        // skip Unregister; SaveAll writes those still registered here.
        base.OnDestroy();
        SaveAll();
    }

    public void Register(ISaveable saveable)
    {
        if (_saveables.Contains(saveable))
        {
            Debug.LogWarning($"[SaveManager] The ISaveable {saveable.SaveId} has already been registed");
            return;
        }
        _saveables.Add(saveable);
    }

    public void Unregister(ISaveable saveable)
    {
        SaveOne(saveable);
        _saveables.Remove(saveable);
    }

    public void SaveAll()
    {
        // An index loop lets a Save call register another saveable, which foreach would answer
        // with an exception.
        for (var i = 0; i < _saveables.Count; i++)
        {
            SaveOne(_saveables[i]);
        }
        ScheduleNextSave();
    }

    public void SaveOne(ISaveable saveable)
    {
        // One failing saveable does not stop the others. If Save or Json.Write throws, SetString
        // is not reached and the previous text stays stored.
        try
        {
            var text = Json.Write(saveable.Save());
            Prefs.SetString(GetSaveKey(saveable.SaveId), enableEncryption ? XorScramble(text) : text);
        }
        catch (Exception e)
        {
            Debug.LogError("An exception occured while saving " + saveable.SaveId);
            Debug.LogException(e);
        }
    }

    public JsonNode? LoadSave(ISaveable saveable) => LoadSave(saveable.SaveId);

    public JsonNode? LoadSave(string saveId)
    {
        var text = Prefs.GetString(GetSaveKey(saveId), "");
        if (text.Length == 0)
        {
            return null;
        }
        if (enableEncryption)
        {
            text = XorScramble(text);
        }
        try
        {
            return Json.Parse(text);
        }
        catch (JsonParseException e)
        {
            Debug.LogWarning($"[SaveManager] The save of {saveId} is not valid JSON ({e.Message}); starting from defaults");
            return null;
        }
    }

    public void DeleteSave(string saveId) => Prefs.DeleteKey(GetSaveKey(saveId));

    public static void DeleteAllSaveData()
    {
        if (Exists)
        {
            Instance!._saveables.Clear();
        }
        Prefs.DeleteAll();
        Debug.Log("Save data deleted");
        Application.Quit();
    }

    public void ScheduleNextSave()
    {
        if (saveInterval > 0)
        {
            _nextSaveTime = DateTime.UtcNow.AddSeconds(saveInterval);
        }
    }

    public static string XorScramble(string text)
    {
        var chars = text.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            // XOR with the same key undoes itself, so this one method serves both saving and
            // loading.
            chars[i] = (char)(chars[i] ^ (ScrambleKey & 0xFFFF));
        }
        return new string(chars);
    }
}
