using Pyrelane.Game.Tests.Presentation;

namespace Pyrelane.Game.Tests.SeasonPass;

/// <summary>
/// The season's texts that the panels fill with a number carry its place in every language: a text without it would
/// show the same words for every season, level or amount.
/// </summary>
public sealed class SeasonTextsContentTests
{
    [Theory]
    [InlineData("SeasonPassSeasonNumber")]
    [InlineData("SeasonPassAnnouncementPanelTitle")]
    [InlineData("SeasonPassInfoDescription1")]
    [InlineData("SeasonPassOfferPoints")]
    [InlineData("SeasonPassCaptainUnlockRequirement")]
    public void A_text_filled_with_a_number_has_its_place_in_each_language(string term)
    {
        foreach (var language in Texts.Tables.Languages)
        {
            var text = Texts.Tables.Get(language.Code, term);
            Assert.NotNull(text);
            Assert.True(text.Contains("{0}", StringComparison.Ordinal), $"{language.Code} \"{term}\" is \"{text}\" and has no {{0}}");
        }
    }
}
