using Pyrelane.Foundation.Logging;

namespace Pyrelane.Services.Privacy;

/// <summary>
/// Opens configured addresses and text links in the browser, but only absolute http and https addresses: anything
/// else could make a desktop's system opener start a program.
/// </summary>
public sealed class SafeLinkOpener(IWebBrowser browser, IMVPLogger logger)
{
    /// <summary>True when <paramref name="address"/> was handed to the browser; anything else is logged and dropped.</summary>
    public bool TryOpen(string? address)
    {
        if (TryParseWebAddress(address, out var uri))
        {
            browser.Open(uri);
            return true;
        }
        logger.Error("[DATA PRIVACY] Refused to open a link that is not an absolute http or https address: '{0}'", address);
        return false;
    }

    public static bool TryParseWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(parsed.Host))
            return false;
        uri = parsed;
        return true;
    }
}
