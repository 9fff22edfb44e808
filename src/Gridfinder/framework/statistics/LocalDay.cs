using Gridfinder.App;

namespace Corvel;

/// <summary>The player's calendar day: by the network-corrected clock once it has synced, else by the device clock.</summary>
public static class LocalDay
{
    public static DateOnly Today(Func<DateTime>? fake = null)
    {
        if (fake is not null)
        {
            return DateOnly.FromDateTime(fake());
        }
        var provider = Provider.GetTimeProvider();
        return DateOnly.FromDateTime(provider?.LocalNow() ?? DateTime.Now);
    }
}
