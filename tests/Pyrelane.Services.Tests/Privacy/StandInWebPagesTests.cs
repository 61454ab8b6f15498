/*
 * Checks which page StandInWebPages.Of picks for an address: a known title for the three paths on
 * the game's bare or www host, and no title elsewhere.
 */
using Pyrelane.StandIns.Browser;

namespace Pyrelane.Services.Tests.Privacy;

public sealed class StandInWebPagesTests
{
    [Theory]
    [InlineData("https://pyrelane.invalid/privacy", "StandInBrowser.PrivacyTitle")]
    [InlineData("https://www.pyrelane.invalid/privacy/", "StandInBrowser.PrivacyTitle")]
    [InlineData("https://www.pyrelane.invalid/terms", "StandInBrowser.TermsTitle")]
    [InlineData("https://www.pyrelane.invalid/imprint", "StandInBrowser.ImprintTitle")]
    [InlineData("https://facebook.pyrelane.invalid/pyrelane", null)]
    [InlineData("https://example.org/privacy", null)]
    [InlineData("https://notpyrelane.invalid/privacy", null)]
    public void The_games_own_pages_are_known_on_its_hosts_only(string address, string? title)
    {
        var page = StandInWebPages.Of(new Uri(address));

        Assert.Equal(title, page.TitleTerm);
        // Title and body must agree: notpyrelane.invalid merely ends in the same letters, so it
        // gets a null title and the fallback body.
        Assert.Equal(title is null, page.BodyTerm == StandInWebPages.Terms.OtherBody);
    }
}
