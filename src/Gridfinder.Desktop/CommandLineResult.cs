namespace Gridfinder.Desktop;

/// <summary>The outcome of reading the command line: options, a request for help, or what was wrong.</summary>
public sealed record CommandLineResult(HostOptions? Options, bool HelpRequested, string? Error)
{
    public static CommandLineResult Ok(HostOptions options) => new(options, false, null);

    public static CommandLineResult Help() => new(null, true, null);

    public static CommandLineResult Fail(string error) => new(null, false, error);
}
