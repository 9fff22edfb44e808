namespace Corvel;

/// <summary>State that the save manager writes under its id.</summary>
public interface ISaveable
{
    string SaveId { get; }

    SaveDictionary Save();
}
