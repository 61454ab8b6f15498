using System.Globalization;

namespace Pyrelane.Services.VarnwickPerks;

/// <summary>
/// Builds the partner's account-link address from a remote template. The ids are escaped before they go in, and only
/// an absolute https address comes out: a template from outside never decides what kind of thing the system opens.
/// </summary>
public static class VarnwickPerksLink
{
    /// <summary>What goes into placeholder {1}: where in the game the link was pressed.</summary>
    public const string Source = "popup";

    /// <summary>
    /// Fills <paramref name="template"/>: {0} the attribution id when <paramref name="userIdType"/> is "AppsFlyer"
    /// (in any case), else the advertising id; {1} <see cref="Source"/>; {2} the advertising id; {3} the device id;
    /// {4} the attribution id. False, with the reason, when the template does not format or gives no https address.
    /// </summary>
    public static bool TryCreate(
        string? template, string? userIdType, string? attributionId, string? advertisingId, string? deviceId,
        out Uri? address, out string problem)
    {
        address = null;
        var first = string.Equals(userIdType, VarnwickPerksModel.VARNWICK_PERKS_ATTRIBUTION_USERID_TYPE, StringComparison.OrdinalIgnoreCase)
            ? attributionId
            : advertisingId;
        string text;
        try
        {
            text = string.Format(CultureInfo.InvariantCulture, template ?? string.Empty,
                Escape(first), Escape(Source), Escape(advertisingId), Escape(deviceId), Escape(attributionId));
        }
        catch (FormatException e)
        {
            problem = "the link template does not format: " + e.Message;
            return false;
        }

        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(uri.Host))
        {
            problem = "the link is no https address: " + WithoutQuery(text);
            return false;
        }

        address = uri;
        problem = string.Empty;
        return true;
    }

    /// <summary>The address up to its path: what may be written to a log, since the query carries the player's ids.</summary>
    public static string WithoutQuery(Uri address) => address.GetLeftPart(UriPartial.Path);

    private static string WithoutQuery(string text)
    {
        var cut = text.IndexOfAny(['?', '#']);
        return cut < 0 ? text : text[..cut];
    }

    private static string Escape(string? value) => Uri.EscapeDataString(value ?? string.Empty);
}
