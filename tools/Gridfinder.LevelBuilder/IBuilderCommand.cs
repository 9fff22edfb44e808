namespace Gridfinder.LevelBuilder;

/// <summary>One content-building command, picked by name on the command line. Commands are found by reflection.</summary>
public interface IBuilderCommand
{
    string Name { get; }
    string Description { get; }
    int Run(string[] args);
}
