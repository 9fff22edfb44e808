namespace Gridfinder.Platform;

/// <summary>The remote-configuration service: defaults, fetch, activate, typed reads of the active values.</summary>
public interface IRemoteConfig
{
    /// <summary>Stores the built-in values read when nothing was fetched.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the server values; true when they arrived and parsed. Failures are logged.</summary>
    Task<bool> FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the active ones (and keeps them for later runs).</summary>
    Task<bool> ActivateAsync();

    RemoteValue GetValue(string key);
}

/// <summary>One remote value as text, with the typed reads the service offers.</summary>
public readonly record struct RemoteValue(string StringValue, RemoteValueSource Source)
{
    /// <summary>The value as a whole number; throws <see cref="FormatException"/> for text that is not one.</summary>
    public long LongValue => long.TryParse(StringValue.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v)
        ? v
        : double.TryParse(StringValue.Trim(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var d) && d == Math.Floor(d)
            ? (long)d
            : throw new FormatException($"Remote value '{StringValue}' is not a whole number");

    /// <summary>The value as a flag; accepts the usual spellings and throws <see cref="FormatException"/> for others.</summary>
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() switch
    {
        "1" or "true" or "t" or "yes" or "y" or "on" => true,
        "0" or "false" or "f" or "no" or "n" or "off" or "" => false,
        _ => throw new FormatException($"Remote value '{StringValue}' is not a boolean"),
    };

    public double DoubleValue => double.TryParse(StringValue.Trim(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var d)
        ? d
        : throw new FormatException($"Remote value '{StringValue}' is not a number");
}

public enum RemoteValueSource
{
    /// <summary>No default and nothing fetched: the value is empty.</summary>
    Static,
    Default,
    Remote,
}
