/*
 * Connects a singleton to the save system. A subclass calls InitSave, which registers it and
 * passes any stored data to LoadSaveData; destroying it saves once more through Unregister.
 */
namespace Corvel;

/// <summary>A singleton whose state is saved as a dictionary and handed back once when it initialises.</summary>
public abstract class SaveableManager<T> : SingletonComponent<T>, ISaveable where T : SaveableManager<T>
{
    public string saveId = "";

    public virtual string SaveId => saveId;

    public abstract SaveDictionary Save();

    public abstract void LoadSaveData(bool exists, JsonNode? saveData);

    protected void InitSave()
    {
        var manager = SaveManager.Instance;
        if (manager is null)
        {
            LoadSaveData(false, null);
            return;
        }
        manager.Register(this);
        var data = manager.LoadSave(this);
        LoadSaveData(data is not null, data);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Exists does not search for an instance, so teardown causes no lookup or warning when the
        // manager has gone.
        if (SaveManager.Exists)
        {
            SaveManager.Instance!.Unregister(this);
        }
    }
}
