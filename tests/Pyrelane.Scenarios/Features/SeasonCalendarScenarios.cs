using System.Globalization;
using Pyrelane.Driver;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Scenarios.Features;

/// <summary>The seasons the local backend's calendar serves, as the running game receives and stores them.</summary>
public sealed class SeasonCalendarScenarios
{
    private static readonly DateTime _epoch = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Instants, and how long before each the game starts: a season's last second is met by a game that stored it a minute before.</summary>
    public static TheoryData<string, int> Instants => new()
    {
        { "2027-02-08T12:34:56Z", 60 }, // mid-season
        { "2027-02-22T00:00:00Z", 0 }, // a season's first second
        { "2027-02-21T23:59:59Z", 60 }, // a season's last second
        { "2041-06-07T08:09:10Z", 60 }, // years ahead
    };

    [Theory]
    [MemberData(nameof(Instants))]
    public void At_any_instant_the_game_holds_exactly_one_qualifying_season_and_stores_it(string instant, int lead)
    {
        var at = DateTime.Parse(instant, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        var expected = "season-" + ((long)Math.Floor((at - _epoch) / TimeSpan.FromDays(28))).ToString(CultureInfo.InvariantCulture);
        using var game = new GameDriver(seed: 43, startsAt: new DateTimeOffset(at.AddSeconds(-lead), TimeSpan.Zero));
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, maxFrames: 1200, what: "in the city");
        var section = game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<SeasonPassFeatureSavegame>();
        var seasons = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IEventRepository<ISeasonPassAppearance>>();
        if (lead > 0)
        {
            game.RunUntil(() => section.CurrentSeason is not null, what: "with the season of a minute before stored");
            Assert.True(game.Clock.Now.UtcDateTime < at, "the game started within the minute before the instant");
            game.Clock.SetNow(new DateTimeOffset(at, TimeSpan.Zero));
        }

        var qualifying = Assert.Single(seasons.RemoteEvents.Values, s => s.AnnouncedAt <= at && at <= s.EndAt);
        Assert.Equal(expected, qualifying.ServerId);
        game.RunUntil(() => section.CurrentSeason?.MetaSavegame.SeasonId == expected, maxFrames: 240, what: "with the instant's season stored");
        game.AssertNoUnexpectedErrors();
    }
}
