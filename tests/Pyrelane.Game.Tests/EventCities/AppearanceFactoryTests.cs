/*
 * Checks how the two appearance factories turn the appearance JSON of a remote item into a typed
 * value, or refuse it with an error. Item wraps a test's JSON fragment in a whole event, and
 * TryCreate then gives back a flag, the value and a list of errors. A refusal must leave the value
 * null and the list with one entry, even where several fields are wrong. A success must leave that
 * list empty for the event city.
 */
using System.Text.Json;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Remote;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.Tests.EventCities;

public sealed class AppearanceFactoryTests
{
    /// <summary>
    /// A null error marks a case that must read. Property names match in any casing, enums may come
    /// as number or name, and extra properties are ignored. A missing Theme reads as 0, so the
    /// third case stops there and never reports its variant 9 or its limit 0. An empty expected
    /// text is a prefix of any message, so those cases check only that there is exactly one error.
    /// </summary>
    [Theory]
    [InlineData("""{"Theme":1,"RewardVariant":3,"EliteBadgeTimeLimitSeconds":86400}""", null)]
    [InlineData("""{"theme":"ArcticCity","rewardVariant":"Variant2","eliteBadgeTimeLimitSeconds":1,"extra":true}""", null)]
    [InlineData("""{"RewardVariant":9,"EliteBadgeTimeLimitSeconds":0}""", "Enum 'Game.EventCity.EventTheme' does not contain value '0'")]
    [InlineData("""{"Theme":2,"RewardVariant":4,"EliteBadgeTimeLimitSeconds":5}""", "Enum 'Game.EventCity.EventRewardVariant' does not contain value '4'")]
    [InlineData("""{"Theme":2,"RewardVariant":1,"EliteBadgeTimeLimitSeconds":-3}""", "Value EliteBadgeTimeLimitSeconds must be greater than 0")]
    [InlineData("""{"Theme":"one","RewardVariant":1,"EliteBadgeTimeLimitSeconds":5}""", "")]
    [InlineData("null", "")]
    [InlineData("[1]", "")]
    public void An_event_city_appearance_reads_or_reports_its_first_fault(string appearance, string? error)
    {
        var read = new EventCityAppearanceFactory().TryCreate(Item(appearance), out var look, out var errors);

        Assert.Equal(error is null, read);
        if (error is null)
        {
            Assert.Empty(errors);
            Assert.NotNull(look);
            return;
        }

        Assert.Null(look);
        Assert.StartsWith(error, Assert.Single(errors), StringComparison.Ordinal);
    }

    [Fact]
    public void The_appearance_is_read_with_its_values_and_each_call_reports_into_a_fresh_list()
    {
        var factory = new EventCityAppearanceFactory();
        factory.TryCreate(Item("""{"Theme":1,"RewardVariant":3,"EliteBadgeTimeLimitSeconds":86400}"""), out var look, out var first);
        factory.TryCreate(Item("{}"), out _, out var failed);
        factory.TryCreate(Item("{}"), out _, out var again);

        Assert.Equal(new EventCityAppearance(EventTheme.TropicalCity, EventRewardVariant.Variant3, 86400), look);
        Assert.Empty(first);
        Assert.NotSame(failed, again);
        Assert.Single(again);
        // This content has no appearance property at all, unlike the empty object above, and must
        // still give one error.
        var noAppearance = new RemoteDataItem { Id = "x", Content = JsonDocument.Parse("""{"groupName":"EventCities"}""").RootElement.Clone() };
        Assert.False(factory.TryCreate(noAppearance, out _, out var missing));
        Assert.Single(missing);
    }

    /// <summary>
    /// The third case has two faults, season 0 and variant 7, and only the season, checked first,
    /// is reported.
    /// </summary>
    [Theory]
    [InlineData("""{"SeasonNumber":29,"RewardVariant":1}""", null)]
    [InlineData("""{"RewardVariant":1}""", "Value SeasonNumber must be greater than 0")]
    [InlineData("""{"SeasonNumber":0,"RewardVariant":7}""", "Value SeasonNumber must be greater than 0")]
    [InlineData("""{"SeasonNumber":3,"RewardVariant":2}""", "Enum 'Game.SeasonPass.SeasonPassRewardVariant' does not contain value '2'")]
    public void A_season_appearance_reads_or_reports_its_first_fault(string appearance, string? error)
    {
        var read = new SeasonPassAppearanceFactory().TryCreate(Item(appearance), out var look, out var errors);

        if (error is null)
        {
            Assert.True(read);
            Assert.Equal(new SeasonPassAppearance(29, SeasonPassRewardVariant.Variant1), look);
            return;
        }

        Assert.False(read);
        Assert.Null(look);
        Assert.StartsWith(error, Assert.Single(errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// The fragment is pasted in as raw JSON, so "null" and "[1]" become a JSON null and an array,
    /// not strings. Three dollar signs make only triple braces a placeholder and leave the JSON's
    /// own braces alone.
    /// </summary>
    private static RemoteDataItem Item(string appearance) => new()
    {
        Id = "event-1",
        Version = 1,
        Content = JsonDocument.Parse($$$"""
            {"groupName":"EventCities","announcedAt":"2026-12-28T00:00:00Z","startAt":"2026-12-28T02:00:00Z",
             "endAt":"2027-01-04T00:00:00Z","appearance":{{{appearance}}},"conditions":{}}
            """).RootElement.Clone(),
    };
}
