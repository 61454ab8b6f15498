using System.Net;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Shell.Utilities;

/// <summary>Composes a mail in the player's mail program.</summary>
public sealed class EmailUtility(IWebBrowser browser)
{
    /// <summary>
    /// Opens a mail to <paramref name="mailto"/>; answers false, opening nothing, when the address does not make a mail
    /// link (addresses and texts come from configuration, so a broken one must not stop the caller).
    /// </summary>
    public bool SendEmail(string mailto, string subject, string body)
    {
        var link = $"mailto:{mailto}?subject={EscapeUrl(subject)}&body={EscapeUrl(body)}";
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeMailto)
            return false;
        browser.Open(uri);
        return true;
    }

    /// <summary>Form escaping in UTF-8, with every space written %20, as mail programs read a mail link.</summary>
    public static string EscapeUrl(string url) => WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);
}
