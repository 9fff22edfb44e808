using System.Globalization;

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

    /// <summary>False when no server or file was configured, so a fetch that finds nothing is no fault.</summary>
    bool HasSource { get; }
}

/// <summary>One remote value as text, with the typed reads the service offers.</summary>
public readonly record struct RemoteValue(string StringValue, RemoteValueSource Source)
{
    /// <summary>The value as a whole number; throws <see cref="FormatException"/> for text that is not one.</summary>
    public long LongValue => TryGetInt64(out var v) ? v : throw new FormatException($"Remote value '{StringValue}' is not a whole number");

    /// <summary>The value as a flag; accepts the usual spellings and throws <see cref="FormatException"/> for others.</summary>
    public bool BooleanValue => TryGetBoolean(out var v) ? v : throw new FormatException($"Remote value '{StringValue}' is not a boolean");

    public double DoubleValue => TryGetDouble(out var d) ? d : throw new FormatException($"Remote value '{StringValue}' is not a number");

    /// <summary>A whole number in the range of long; 1e3 counts, 1.5 and 1e400 do not.</summary>
    public bool TryGetInt64(out long value)
    {
        var text = StringValue.Trim();
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }
        // The bounds are exclusive at the top: (double)long.MaxValue rounds up to 2^63, which does not fit.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) &&
            d == Math.Floor(d) && d >= long.MinValue && d < long.MaxValue)
        {
            value = (long)d;
            return true;
        }
        value = 0;
        return false;
    }

    public bool TryGetInt32(out int value)
    {
        var ok = TryGetInt64(out var v) && v is >= int.MinValue and <= int.MaxValue;
        value = ok ? (int)v : 0;
        return ok;
    }

    public bool TryGetBoolean(out bool value)
    {
        switch (StringValue.Trim().ToLowerInvariant())
        {
            case "1" or "true" or "t" or "yes" or "y" or "on":
                value = true;
                return true;
            case "0" or "false" or "f" or "no" or "n" or "off" or "":
                value = false;
                return true;
            default:
                value = false;
                return false;
        }
    }

    public bool TryGetDouble(out double value) =>
        double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}

public enum RemoteValueSource
{
    /// <summary>No default and nothing fetched: the value is empty.</summary>
    Static,
    Default,
    Remote,
}
