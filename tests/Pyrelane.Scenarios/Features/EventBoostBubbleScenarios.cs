using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using static Pyrelane.Driver.EventCityPlay;

namespace Pyrelane.Scenarios.Features;

/// <summary>The event town's boost bubble in the HUD, counting down a long boost in German, in any window.</summary>
public sealed class EventBoostBubbleScenarios
{
    [Fact]
    public void The_bubble_shows_the_longest_german_countdowns_of_a_running_boost_inside_its_button_in_any_window()
    {
        using var game = new GameDriver(seed: 12, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        root.Resolve<ILocalizationService>().SetCurrentLanguageCode("de");
        var boosts = Level(game).Resolve<ITotalBoostModel>();
        var bubble = root.Resolve<HudView>().ActiveBoostBubbleView;

        var problems = new List<string>();
        // Each boost is bought on top of what runs, so the countdown grows from hours and minutes to days and hours.
        foreach (var (added, shown) in new[] { (53_310L, "14 Std. 48 Min."), (33_000L, "23 Std. 58 Min."), (410_000L, "5 T 17 Std.") })
        {
            boosts.AddTimeToTimedBoost(added, 2);
            game.Frames(30);
            Assert.True(bubble.IsShown);
            Assert.Equal(shown, bubble.TimeText);
            foreach (var (width, height) in new[] { (4040, 1920), (1920, 1080), (1080, 1920), (1080, 2400) })
            {
                game.Host.Resize(width, height);
                game.Frames(3);
                problems.AddRange(InterfaceChecks.Problems(game.Interface)
                    .Where(static p => p.Contains("/ActiveBoostBubble/", StringComparison.Ordinal))
                    .Select(p => $"{shown} at {width}x{height}: {p}"));
            }
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
        game.AssertNoUnexpectedErrors();
    }
}
