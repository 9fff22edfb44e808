using System.Globalization;

namespace Corvel.WordBlocks;

/// <summary>Offers one random gift a day: coins or hints, claimed from the "daily_gift" popup.</summary>
public sealed class DailyGiftManager : SaveableManager<DailyGiftManager>
{
    public const string PopupId = "daily_gift";

    public List<GiftInfo> giftInfos = [];
    public bool debugShowPopup;

    /// <summary>The clock the gift days are counted on; tests set their own.</summary>
    public Func<DateTime> utcNow = () => DateTime.UtcNow;

    public Random random = new();

    public string Timestamp { get; private set; } = string.Empty;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        InitSave();
    }

    protected override void Start()
    {
        var show = IsGiftDue();
#if DEBUG
        show |= debugShowPopup;
#endif
        if (show)
        {
            PopupManager.Instance?.Show(PopupId);
        }
    }

    /// <summary>The stored form of a day: the letters "YYYY" (not the year) and the month and day.</summary>
    public static string FormatTimestamp(DateTime utc) => "YYYY" + utc.ToString("MMdd", CultureInfo.InvariantCulture);

    /// <summary>
    /// The stored month and day in the year of <paramref name="today"/>, or in the year before when that would lie ahead
    /// of today (a gift stored on 31 December is read on 1 January); none when the text is not a timestamp.
    /// </summary>
    public static DateTime? ParseTimestamp(string text, DateTime today)
    {
        if (text.Length != 8 || !text.StartsWith("YYYY", StringComparison.Ordinal)
            || !int.TryParse(text.AsSpan(4, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var month)
            || !int.TryParse(text.AsSpan(6, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var day)
            || month is < 1 or > 12 || day < 1)
        {
            return null;
        }
        var year = today.Year;
        if (day > DateTime.DaysInMonth(year, month))
        {
            // 29 February read in a common year: the leap year before it is the only year it can be from.
            year--;
            while (day > DateTime.DaysInMonth(year, month))
            {
                year--;
            }
        }
        var date = new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc);
        if (date > today.Date)
        {
            date = date.AddYears(-1);
        }
        return date;
    }

    public bool IsGiftDue()
    {
        var today = utcNow().Date;
        return ParseTimestamp(Timestamp, today) is { } last && (today - last).TotalDays >= 1;
    }

    /// <summary>Gives one gift at random and starts the wait for the next day.</summary>
    public GiftInfo? Claim()
    {
        if (giftInfos.Count == 0)
        {
            return null;
        }
        var gift = giftInfos[random.Next(giftInfos.Count)];
        if (WordBlocksGameManager.Instance is { } manager)
        {
            if (gift.giftId == GiftInfo.Coin)
            {
                manager.AddCoins(gift.giftAmount, false);
            }
            else
            {
                manager.AddHints(gift.giftId, gift.giftAmount);
            }
        }
        Timestamp = FormatTimestamp(utcNow());
        return gift;
    }

    public override SaveDictionary Save() => new() { { "timestamp", Timestamp } };

    protected override void LoadSaveData(bool exists, JsonNode data)
    {
        Timestamp = exists ? data["timestamp"].AsString : string.Empty;
        // A new player (or an unreadable stamp) waits for tomorrow rather than getting a gift on the first start.
        if (ParseTimestamp(Timestamp, utcNow().Date) is null)
        {
            Timestamp = FormatTimestamp(utcNow());
        }
    }
}
