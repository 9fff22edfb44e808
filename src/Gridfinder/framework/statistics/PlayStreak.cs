using Corvel.WordSearch;

namespace Corvel;

/// <summary>Days in a row on which something was done, kept as the last such day and the run that ends there.</summary>
public sealed class PlayStreak
{
    private DateOnly? _last;
    private int _run;
    private int _best;

    public int Best => _best;

    public void Record(DateOnly day)
    {
        if (_last is { } last)
        {
            if (day <= last)
            {
                // A clock set back, or a second level the same day: the run neither grows nor breaks.
                return;
            }
            _run = day == last.AddDays(1) ? _run + 1 : 1;
        }
        else
        {
            _run = 1;
        }
        _last = day;
        _best = Math.Max(_best, _run);
    }

    /// <summary>The run still alive on <paramref name="today"/>: it ends today or yesterday, else it has broken.</summary>
    public int Current(DateOnly today) => _last is { } last && last >= today.AddDays(-1) ? _run : 0;

    public SaveDictionary Save()
    {
        var data = new SaveDictionary { ["run"] = _run, ["best"] = _best };
        if (_last is { } last)
        {
            data["last"] = DailyCalendar.Format(last);
        }
        return data;
    }

    public void Load(JsonNode data)
    {
        _last = DailyCalendar.TryParse(data["last"].AsString, out var last) ? last : null;
        _run = _last is null ? 0 : Math.Max(0, data["run"].AsInt);
        _best = Math.Max(_run, Math.Max(0, data["best"].AsInt));
    }
}
