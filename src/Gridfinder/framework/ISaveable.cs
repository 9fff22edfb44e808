namespace Corvel;

/// <summary>A manager whose state the <see cref="SaveManager"/> stores as one JSON document under its save id.</summary>
public interface ISaveable
{
    string SaveId { get; }

    SaveDictionary Save();
}
