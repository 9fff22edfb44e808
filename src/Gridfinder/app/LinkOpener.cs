/*
 * Picks a terms address from the system language name on a click and opens it; languages other
 * than French and Italian get English.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.App;

/// <summary>Opens the terms page in the device's language.</summary>
public sealed class LinkOpener : MonoBehaviour
{
    public void OnClick() => Application.OpenURL(TermsFor(Application.systemLanguage));

    public static string TermsFor(string systemLanguage) => systemLanguage switch
    {
        "French" => AppConfig.TermsFrench,
        "Italian" => AppConfig.TermsItalian,
        _ => AppConfig.TermsEnglish,
    };
}
