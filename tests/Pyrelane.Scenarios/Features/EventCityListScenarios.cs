using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Features;

/// <summary>The event's row in the city list as a player who has not joined yet sees it, in German and in any window.</summary>
public sealed class EventCityListScenarios
{
    [Fact]
    public void Before_joining_the_event_row_shows_its_german_countdowns_inside_their_boxes_and_no_empty_bar_in_any_window()
    {
        using var game = new GameDriver(seed: 12, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        EventCityPlay.OpenTheFeature(game);
        // A day before the end both countdowns read in hours and minutes, their longest words.
        var meta = EventCityPlay.Level(game).Resolve<IEventCityFeatureModel>().Current.Value.Single().MetaModel;
        var root = OpenTheCityListInGerman(game, meta.EndAtUtc - new TimeSpan(23, 33, 20));
        var group = root.Resolve<CitySelectionPanelView>().EventGroupView;
        Assert.True(group.IsShown);
        Assert.Contains("Endet in", game.VisibleTexts());
        Assert.Contains("23 Std. 33 Min.", game.VisibleTexts());

        AssertTheRowFitsEveryWindow(game, widest: 4040);
        // The town has earned nothing yet, so its row has no idle-cash bar.
        Assert.False(group.IdleCashWidgetView.IsShown);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void After_the_badge_window_the_rows_countdowns_stay_inside_their_boxes_in_german_in_any_window()
    {
        using var game = new GameDriver(seed: 12, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        EventCityPlay.OpenTheFeature(game);
        EventCityPlay.EnterTheEvent(game);
        var town = EventCityPlay.Level(game).Resolve<IEventCityFeatureModel>().Current.Value.Single();
        var meta = town.MetaModel;
        // The badge's window has closed while the event runs on, its countdown still in hours and minutes.
        var root = OpenTheCityListInGerman(game, meta.EndAtUtc - new TimeSpan(23, 33, 20));
        Assert.True(root.Resolve<CitySelectionPanelView>().EventGroupView.IsShown);
        Assert.Contains("Zeit abgelaufen", game.VisibleTexts());
        Assert.Contains("23 Std. 33 Min.", game.VisibleTexts());

        AssertTheRowFitsEveryWindow(game, widest: 4607);
    }

    /// <summary>Comes back at <paramref name="nowUtc"/>, switches to German and opens the city list; gives the game root.</summary>
    private static Scope OpenTheCityListInGerman(GameDriver game, DateTime nowUtc)
    {
        game.Clock.SetNow(new DateTimeOffset(nowUtc, TimeSpan.Zero));
        game.Minimise(TimeSpan.FromSeconds(5));
        game.Frames(30);
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        root.Resolve<ILocalizationService>().SetCurrentLanguageCode("de");
        game.Frames(5);
        game.Click(EventCityPlay.Level(game).Resolve<CitySelectionButtonView>().Button);
        game.Frames(40);
        return root;
    }

    /// <summary>Nothing of the event's row overflows or overlaps in the widest window the list allows, nor in three usual ones.</summary>
    private static void AssertTheRowFitsEveryWindow(GameDriver game, int widest)
    {
        var problems = new List<string>();
        foreach (var (width, height) in new[] { (widest, 1920), (1920, 1080), (1080, 1920), (1080, 2400) })
        {
            game.Host.Resize(width, height);
            game.Frames(3);
            problems.AddRange(InterfaceChecks.Problems(game.Interface)
                .Where(static p => p.Contains("/EventGroup/", StringComparison.Ordinal))
                .Select(p => $"{width}x{height}: {p}"));
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }
}
