/*
 * Plays the game through GameDriver with a fixed seed and start time, enters the event town and
 * reads two of its panels. The first scenario raises the event items to the third milestone's
 * requirement, waits until the milestone bar has opened and closed, then opens the list from it
 * and compares the scroll offset with the third row's place. The second goes from the city
 * selection to the badges and finds the town by its configured name. Both finish with the driver's
 * check for unexpected errors.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.EventCities.Progress;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using static Pyrelane.Driver.EventCityPlay;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// What the event town's lists tell a player who has joined: where the milestone list stands when opened from the
/// milestone bar, and what the hall of badges says of the town before any rank is reached.
/// </summary>
public sealed class EventMilestoneListScenarios
{
    [Fact]
    public void Opening_the_list_after_three_milestones_brings_the_row_before_the_one_worked_on_to_the_top()
    {
        using var game = new GameDriver(seed: 14, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);
        var milestones = Level(game).Resolve<IEventCityFeatureModel>().Current.Value.Match(static m => m, static () => null!)
            .MilestoneModelPool.Milestones;
        var bar = Level(game).Resolve<HudView>().EventMilestoneBar;
        // The requirement at index 2 completes the first three milestones and leaves the fourth
        // open, which the assertion on the first four confirms.
        RaiseEventItems(game, (int)milestones[2].RequiredUpgradesCount);
        game.RunUntil(() => bar.IsOpen, what: "the milestone bar opening");
        // Seeing the bar open has to come first: a bar that had not opened yet would satisfy this
        // wait at once.
        game.RunUntil(() => !bar.IsOpen, maxFrames: 600, what: "the milestone bar closing");
        game.Frames(10);
        Assert.Equal([true, true, true, false], milestones.Take(4).Select(static m => m.IsCompleted.Value));

        game.Click(bar.Button);
        var list = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<EventMilestoneProgressPanelView>();
        game.RunUntil(() => list.IsShown, what: "the milestone list");
        game.Frames(60);
        // The fourth milestone is worked on, so the third, reached last, heads the window.
        var rows = list.MilestoneItemParent.Children.OfType<EventMilestoneProgressPanelItemView>().ToList();
        var third = list.ScrollRect.PlaceInContent(rows[2]).Y;
        // At zero, a list that never scrolled would pass the next check too.
        Assert.True(third > 0);
        // The list cannot scroll beyond MaxOffset, so a row at 300 with a MaxOffset of 250 is
        // expected at 250. The comparison holds to one decimal place.
        Assert.Equal(Math.Min(third, list.ScrollRect.MaxOffset), list.ScrollRect.Offset, 1);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_hall_of_badges_does_not_call_the_town_being_played_unplayed_before_its_first_rank()
    {
        using var game = new GameDriver(seed: 15, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;

        game.Click(Level(game).Resolve<Game.Cities.Selection.CitySelectionButtonView>().Button);
        game.Frames(30);
        game.Click(root.Resolve<Game.Cities.Selection.CitySelectionPanelView>().EventBadgesGroupView.BadgesButton);
        game.Frames(30);
        // The name comes from the settings of the running town's theme, so the lookup below
        // follows the configuration.
        var name = root.Resolve<Game.EventCities.Config.IEventCityConfig>().GetSettings(Pool(game).Current!.MetaPersistence.Theme).Name;
        var town = Assert.Single(root.Resolve<Game.EventCities.Badges.BadgeCollectionPanelView>().DescendantsAndSelf()
            .OfType<Game.EventCities.Badges.EventBadgeView>(), e => e.Visible && e.NameText.Text == name);
        Assert.Equal("No badge earned", town.ResultDescriptionText.Text);
        Assert.Contains("No badge earned", game.VisibleTexts());
        game.AssertNoUnexpectedErrors();
    }
}
