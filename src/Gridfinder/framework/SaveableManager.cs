namespace Corvel;

/// <summary>A singleton manager whose state is saved by the <see cref="SaveManager"/> and handed back once, at <see cref="InitSave"/>.</summary>
public abstract class SaveableManager<T> : SingletonComponent<T>, ISaveable
    where T : SaveableManager<T>
{
    public string saveId = string.Empty;

    public virtual string SaveId => saveId;

    public abstract SaveDictionary Save();

    /// <summary>Receives the stored state once; <paramref name="data"/> is the absent node when nothing usable is stored.</summary>
    protected abstract void LoadSaveData(bool exists, JsonNode data);

    /// <summary>Joins the save manager and loads this manager's stored state; call it from Awake or from OnInitialize.</summary>
    protected void InitSave()
    {
        var saveManager = SaveManager.Instance;
        if (saveManager is null)
        {
            // Without a save manager nothing can be stored, but the manager still needs its defaults.
            LoadSaveData(false, JsonNode.Absent);
            return;
        }
        saveManager.Register(this);
        var data = saveManager.LoadSave(this);
        LoadSaveData(data is not null, data ?? JsonNode.Absent);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (SaveManager.TryGet(out var saves))
        {
            saves.Unregister(this);
        }
    }
}
