using Pyrelane.Driver;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Playtest.Gallery.ShellPages;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>The first city with the event cities open: the running event's bubble among the HUD's bubbles, not yet joined.</summary>
public class EventCityBubbleScreen(string languageCode = "en") : PlayedPanelScreen(languageCode)
{
    protected override void Open(GameDriver game, Scope level) => EventCityPlay.OpenTheFeature(game);
}

/// <summary>The event town's HUD just after joining: the countdown, the milestone bar and the hint at the way back.</summary>
public class EventHudScreen(string languageCode = "en") : PlayedPanelScreen(languageCode)
{
    protected override void Open(GameDriver game, Scope level)
    {
        EventCityPlay.OpenTheFeature(game);
        EventCityPlay.EnterTheEvent(game);
    }
}

/// <summary>The event town's milestone bar opened over what the first milestone gave, as it opens once reached.</summary>
public class EventHudMilestoneReachedScreen(string languageCode = "en") : PlayedPanelScreen(languageCode)
{
    protected override void Open(GameDriver game, Scope level)
    {
        EventCityPlay.OpenTheFeature(game);
        EventCityPlay.EnterTheEvent(game);
        var first = EventCityPlay.Level(game).Resolve<IEventCityFeatureModel>().Current.Value
            .Match(static m => m, static () => throw new DriverException("No current event")).MilestoneModelPool.Milestones[0];
        EventCityPlay.RaiseEventItems(game, (int)first.RequiredUpgradesCount);
        var bar = EventCityPlay.Level(game).Resolve<HudView>().EventMilestoneBar;
        game.RunUntil(() => bar.Openness >= 1, what: "the milestone bar open");
    }
}
