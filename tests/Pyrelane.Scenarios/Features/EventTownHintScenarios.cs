/*
 * Checks by clicks and frame steps when the event town's tooltip and the lessons' arrows are on
 * screen. Each test builds its own seeded game, opens the feature with the lesson flags it needs,
 * and enters the town through the city list, the helper or the lesson's arrows. Views from the
 * GameRoot scope stay in locals across a change of town, while those of the town are resolved
 * again through Level(game). Several absences are checked after extra frames or over a run of
 * frames, because a view that is merely late would otherwise pass as absent.
 */
using Pyrelane.Driver;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.EventCities.Hud;
using Pyrelane.Game.EventCities.Progress;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;
using static Pyrelane.Driver.EventCityPlay;

namespace Pyrelane.Scenarios.Features;

/// <summary>What the event town points out on the way in: the hint at the city button, and the lessons' arrows.</summary>
public sealed class EventTownHintScenarios
{
    [Fact]
    public void The_hint_at_the_city_button_waits_while_a_panel_stands_over_the_town_and_the_city_list_puts_it_away()
    {
        using var game = new GameDriver(seed: 21, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var milestones = root.Resolve<EventMilestoneProgressPanelView>();
        game.Click(Level(game).Resolve<CitySelectionButtonView>().Button);
        game.Frames(30);
        game.Click(root.Resolve<CitySelectionPanelView>().EventGroupView.OpenButton);
        // InCity is asked together with the list, so the wait ends only once the town is entered;
        // the HUD resolved next is then the event town's.
        game.RunUntil(() => game.InCity && milestones.IsShown, maxFrames: 1800, what: "the milestone list opening by itself");
        var hint = Level(game).Resolve<HudView>().EventBackToCityTooltip;
        // Gives the hint half a second's worth of frames at 60 a second to appear wrongly before
        // its absence is asserted.
        game.Frames(30);
        Assert.False(hint.IsShown);

        game.Click(milestones.GoToEventButton);
        game.RunUntil(() => hint.IsShown, what: "the hint once the town is in front");
        Assert.Contains("Your cities are one click away, here.", game.VisibleTexts());

        game.Frames(60);
        game.Click(Level(game).Resolve<HudView>().EventMilestoneBar.Button);
        game.RunUntil(() => milestones.IsShown, what: "the milestone list from the bar");
        Assert.False(hint.IsShown);
        game.Frames(30);
        // Leaving the milestone list brings the hint back, unlike leaving the city list further
        // down: the first only covers the hint, the second ends it.
        game.Host.Input.Back();
        game.RunUntil(() => hint.IsShown, what: "the hint back after the list");
        game.Frames(30);

        game.Click(Level(game).Resolve<CitySelectionButtonView>().Button);
        game.Frames(30);
        game.Host.Input.Back();
        game.Frames(30);
        Assert.False(hint.IsShown);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_hint_waits_while_the_chief_teaches_the_towns_boosts()
    {
        using var game = new GameDriver(seed: 22, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game, boostsLessonDone: false);
        // Marked done before the town is entered, so that this lesson is not pending beside the
        // boosts lesson, the one left open here.
        game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<ITutorialPoolPersistence>()[TutorialType.FireEmergencyTutorial].IsCompleted.Value = true;
        EnterTheEvent(game);
        var dialog = Level(game).Resolve<TutorialDialogController>().View;
        game.RunUntil(() => dialog.IsShown, what: "the chief on the boosts");
        var hint = Level(game).Resolve<HudView>().EventBackToCityTooltip;
        // Looks after each frame, since a hint that flashed up and went again would escape a
        // single check at the end.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Frames();
            Assert.False(hint.IsShown, "The hint stands over the lesson's cover");
        }

        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void After_the_first_event_lesson_led_into_the_town_the_event_bubble_brings_no_arrow_to_the_event_it_joined()
    {
        using var game = new GameDriver(seed: 12, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game, firstLessonDone: false);
        var dialog = Level(game).Resolve<TutorialDialogController>().View;
        game.RunUntil(() => dialog.IsShown, maxFrames: 1800, what: "the chief on the first event");
        for (var page = 0; page < 2; page++)
        {
            game.Click(dialog.ContinueButton);
            game.Frames(70);
        }

        var list = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<CitySelectionPanelView>();
        game.TapArrow();
        // With no arrow on screen the left side is null, which differs from the button, so the
        // wait simply goes on.
        game.RunUntil(() => game.ArrowView()?.Tracked == list.EventGroupView.OpenButton, what: "the lesson's arrow on the event");
        game.TapArrow();
        var milestones = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<EventMilestoneProgressPanelView>();
        game.RunUntil(() => game.InCity && milestones.IsShown, maxFrames: 1800, what: "the milestone list opening by itself");
        Assert.Empty(game.ShownArrows());
        game.Frames(30);
        game.Click(milestones.GoToEventButton);
        game.RunUntil(() => !milestones.IsShown, what: "the milestone list closed");
        game.Click(Level(game).Resolve<CitySelectionButtonView>().Button);
        game.Frames(30);
        game.Click("Go there");
        // InCity comes first so that the active city is looked up only when a city is there to
        // ask.
        game.RunUntil(() => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.IdleCity,
            maxFrames: 1800, what: "back in the first city");

        // Resolved anew at each call, so the bubble is the one the pool holds at that moment; an
        // empty pool throws instead of yielding null.
        EventCityBubbleView Bubble() => Level(game).Resolve<IEventCityBubbleViewPool>().Current.Value.ValueOr(() => throw new DriverException("no bubble"));
        game.RunUntil(() => Bubble().IsShown, maxFrames: 1800, what: "the event bubble");
        game.Frames(60);
        game.Click(Bubble().Button);
        game.RunUntil(() => list.IsShown, what: "the city list");
        for (var frame = 0; frame < 60; frame++)
        {
            game.Frames();
            // Arrows to other targets are allowed; only one tracking the event's open button fails
            // the test.
            Assert.DoesNotContain(game.ShownArrows(), a => a.Tracked == list.EventGroupView.OpenButton);
        }

        // The bubble's lesson counts as completed although no arrow to the event was seen in the
        // frames just watched.
        Assert.True(game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<ITutorialPoolPersistence>()[TutorialType.CityEventTutorial].IsCompleted.Value);
        game.AssertNoUnexpectedErrors();
    }
}
