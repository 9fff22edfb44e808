using System.Collections;
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Net;
using Gridfinder.Platform;

namespace Gridfinder.App;

/// <summary>
/// Keeps the offset between the device's clock and a web server's, read from the Date header of a response, and
/// answers corrected time.
/// </summary>
/// <remarks>
/// Synchronises when created and whenever the app returns from the background; a failure retries every 5 s. Only one
/// synchronisation (with its retries) runs at a time, so repeated returns while offline do not pile up retry chains.
/// </remarks>
public sealed class GoogleTimeProvider : MonoBehaviour, ITimeProvider
{
    public const float RetrySeconds = 5f;

    /// <summary>Any web server whose responses carry a standard Date header; empty keeps the device clock.</summary>
    public string timeSourceAddress = "";

    /// <summary>The device clock; replaced in tests.</summary>
    [NonSerializedField] public Func<DateTime> deviceUtcNow = static () => DateTime.UtcNow;

    private TimeSpan _offset;
    private bool _synced;
    private bool _running;
    private bool _reportedNoSource;

    public TimeSpan Offset => _offset;

    protected override void Awake() => StartSync();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            StartSync();
        }
    }

    private void StartSync()
    {
        if (_running || !gameObject.activeInHierarchy)
        {
            return;
        }
        if (string.IsNullOrWhiteSpace(timeSourceAddress))
        {
            if (!_reportedNoSource)
            {
                _reportedNoSource = true;
                Debug.Log("[GoogleTimeProvider] No time source configured; using the device clock");
            }
            return;
        }
        _running = true;
        StartCoroutine(Synchronise());
    }

    private IEnumerator Synchronise()
    {
        while (true)
        {
            _synced = false;
            var request = WebRequest.GetAsync(timeSourceAddress, TimeSpan.FromSeconds(10));
            yield return new WaitUntil(() => request.IsCompleted);
            var error = Apply(request.Result);
            if (error is null)
            {
                _running = false;
                yield break;
            }
            Debug.LogError($"[GoogleTimeProvider] {error}");
            yield return new WaitForSecondsRealtime(RetrySeconds);
        }
    }

    /// <summary>Takes the server time from a response; returns why it could not, or null.</summary>
    internal string? Apply(WebResponse response)
    {
        if (response.Error is not null)
        {
            return $"No response from {timeSourceAddress}: {response.Error}";
        }
        var header = response.GetHeader("DATE");
        if (header is null)
        {
            return $"The response from {timeSourceAddress} has no Date header";
        }
        if (!DateTime.TryParse(header, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var server))
        {
            return $"The Date header '{header}' does not parse";
        }
        _offset = server - deviceUtcNow();
        _synced = true;
        return null;
    }

    public DateTime UtcNow() => DateTime.SpecifyKind(deviceUtcNow() + _offset, DateTimeKind.Utc);

    public DateTime LocalNow() => UtcNow().ToLocalTime();

    public long EpochMilliseconds() => ToEpochMilliseconds(UtcNow());

    public bool IsSynced() => _synced;

    public static long ToEpochMilliseconds(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Utc ? time : time.ToUniversalTime();
        return (long)(utc - DateTime.UnixEpoch).TotalMilliseconds;
    }
}
