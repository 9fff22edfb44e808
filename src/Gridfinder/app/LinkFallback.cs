using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Shell;

namespace Gridfinder.App;

/// <summary>
/// When a link cannot open (no browser, no mail program), the player is told and the address goes to the clipboard,
/// so it can still be pasted where it is needed.
/// </summary>
public static class LinkFallback
{
    private static bool s_installed;

    public static void Install()
    {
        if (s_installed)
        {
            return;
        }
        s_installed = true;
        Application.urlOpenFailed += OnFailed;
    }

    /// <summary>What the player needs of an address: the e-mail address of a mailto link, else the link itself.</summary>
    public static string AddressOf(string url)
    {
        if (url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
        {
            var address = url["mailto:".Length..];
            var query = address.IndexOf('?', StringComparison.Ordinal);
            return Uri.UnescapeDataString(query < 0 ? address : address[..query]);
        }
        return url;
    }

    private static void OnFailed(string url)
    {
        var address = AddressOf(url);
        Application.clipboardText = address;
        ToastController.ShowAsWritten(Localizer.Format("link_failed", address));
    }
}
