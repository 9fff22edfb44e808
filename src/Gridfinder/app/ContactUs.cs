using System.Net;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;

namespace Gridfinder.App;

/// <summary>Opens a support e-mail with the version in the subject and a localised body.</summary>
public sealed class ContactUs : MonoBehaviour
{
    public void SendEmail() => Application.OpenURL(BuildAddress(Application.version, Localizer.Get("mail_body")));

    public static string BuildAddress(string version, string body) =>
        "mailto:" + AppConfig.SupportEmail + "?subject=" + Escape("Gridfinder - v. " + version) + "&body=" + Escape(body);

    /// <summary>URL escaping with blanks as %20: mail clients show a "+" literally.</summary>
    public static string Escape(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);
}
