/*
 * Paints one calendar cell whenever DailyPageController.Refresh calls Show. A null day switches
 * the whole object off, and a later real day switches it on again, so cells are reused between
 * months; Day keeps the date by which Celebrate finds its cell.
 */
using System.Globalization;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Campaign;

/// <summary>One day of the daily calendar: its number, filled when solved, ringed when it is today, faint when still ahead.</summary>
public sealed class DailyDayCell : MonoBehaviour
{
    public Image? face;
    public Image? ring;
    public Text? number;
    public Text? check;

    public DateOnly? Day { get; private set; }

    public void Show(DateOnly? day, bool solved, DateOnly today)
    {
        Day = day;
        gameObject.SetActive(day is not null);
        if (day is not { } d)
        {
            return;
        }
        var ahead = d > today;
        if (number is not null)
        {
            number.text = d.Day.ToString(CultureInfo.InvariantCulture);
            // Solved is tested before ahead, here and for the face, so a solved day takes the
            // solved colours whatever its date.
            number.color = solved ? Palette.TextLight : ahead ? Palette.TextMuted : Palette.TextDark;
        }
        if (face is not null)
        {
            face.color = solved ? Palette.Success : ahead ? Palette.PanelInset.WithAlpha(0.5f) : Palette.PanelInset;
        }
        ring?.gameObject.SetActive(d == today);
        check?.gameObject.SetActive(solved);
    }
}
