/*
 * Writes to labels that may not be wired, and formats numbers the same way in every culture.
 */
using System.Globalization;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>Small text helpers of the pack's screens.</summary>
public static class PackTexts
{
    public static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.text = value;
        }
    }

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
