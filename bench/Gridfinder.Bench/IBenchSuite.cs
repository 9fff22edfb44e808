namespace Gridfinder.Bench;

/// <summary>One benchmark suite, picked by name on the command line. Suites are found by reflection.</summary>
public interface IBenchSuite
{
    string Name { get; }
    string Description { get; }
    /// <summary>Runs the suite with the arguments after its name; returns the process exit code.</summary>
    int Run(string[] args);
}
