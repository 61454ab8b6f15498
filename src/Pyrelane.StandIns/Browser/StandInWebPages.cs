namespace Pyrelane.StandIns.Browser;

/// <summary>
/// The game's own web pages as the stand-in browser shows them, known by the last part of their address on any of the
/// game's hosts; any other address is a page the stand-in can only name.
/// </summary>
public static class StandInWebPages
{
    /// <summary>The keys of the pages' texts.</summary>
    public static class Terms
    {
        public const string Notice = "StandInBrowser.Notice";
        public const string Close = "StandInBrowser.Close";
        public const string OtherBody = "StandInBrowser.OtherBody";
    }

    private const string GameHost = "pyrelane.invalid";

    private static readonly Dictionary<string, StandInWebPage> _pages = new(StringComparer.OrdinalIgnoreCase)
    {
        ["privacy"] = new("StandInBrowser.PrivacyTitle", "StandInBrowser.PrivacyBody"),
        ["terms"] = new("StandInBrowser.TermsTitle", "StandInBrowser.TermsBody"),
        ["imprint"] = new("StandInBrowser.ImprintTitle", "StandInBrowser.ImprintBody"),
    };

    /// <summary>The page at <paramref name="address"/>: one of the game's own, or an unnamed one titled by its host.</summary>
    public static StandInWebPage Of(Uri address) =>
        IsGameHost(address.Host) && _pages.TryGetValue(address.AbsolutePath.Trim('/'), out var page)
            ? page
            : new StandInWebPage(null, Terms.OtherBody);

    private static bool IsGameHost(string host) =>
        host.Equals(GameHost, StringComparison.OrdinalIgnoreCase)
        || host.EndsWith("." + GameHost, StringComparison.OrdinalIgnoreCase);
}
