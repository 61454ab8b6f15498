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

/// <summary>The first city early on a Monday, the week's event announced and not yet begun: its bubble counts to the start.</summary>
public sealed class EventCityBubbleAnnouncedScreen() : PlayedPanelScreen("en")
{
    protected override DateTimeOffset? StartsAt => new DateTimeOffset(2027, 1, 4, 0, 30, 0, TimeSpan.Zero);

    protected override void Open(GameDriver game, Scope level) => EventCityPlay.OpenTheFeature(game);
}

/// <summary>
/// The event town's HUD just after joining: the countdown, the milestone bar, the hint at the way back, the event shop's
/// button and the boost bubble.
/// </summary>
public class EventHudScreen(string languageCode = "en") : PlayedPanelScreen(languageCode)
{
    protected override void Open(GameDriver game, Scope level)
    {
        EventCityPlay.OpenTheFeature(game);
        EventCityPlay.EnterTheEvent(game);
    }
}

/// <summary>The badge a finished event town gives, on the reward feedback's glow, as its completion shows it.</summary>
public sealed class EventBadgeFeedbackScreen() : PlayedPanelScreen("en")
{
    protected override void Open(GameDriver game, Scope level)
    {
        EventCityPlay.OpenTheFeature(game);
        EventCityPlay.EnterTheEvent(game);
        var town = EventCityPlay.Level(game);
        var badge = town.Resolve<Game.EventCities.Ending.IEventBadgeRewardGameItemFeedbackVtoFactory>()
            .Create(Game.Cities.EventTheme.TropicalCity, Game.EventCities.Badges.BadgeType.Gold);
        town.Resolve<Game.Items.Feedback.IGameItemFeedbackPanelModel>().ShowFeedback(badge);
        var panel = town.Resolve<Game.Items.Feedback.GameItemFeedbackPanelView>();
        game.RunUntil(() => panel.Visible && panel.OnGlow.Children.Count > 0, what: "the badge on the feedback");
        game.Frames(30);
    }
}

/// <summary>The event town's HUD in German.</summary>
public sealed class EventHudGermanScreen() : EventHudScreen("de");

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

/// <summary>
/// The entire-event boost's offer, as the event town's second station opening brings it once no panel is open. The way
/// there is clicked in English; <paramref name="shownIn"/> is the language the game is switched to in the town,
/// before the offer opens in it.
/// </summary>
public class EventBoostOfferScreen(string languageCode = "en", string? shownIn = null) : PlayedPanelScreen(languageCode)
{
    public override Type? PanelView => typeof(Game.Shop.Interstitial.InterstitialIapPackagePanelView);

    protected override void Open(GameDriver game, Scope level)
    {
        EventCityPlay.OpenTheFeature(game);
        EventCityPlay.EnterTheEvent(game);
        var root = game.Host.SceneScope((int)Game.Shell.Scenes.SceneIndex.GameRoot)!;
        game.RunUntil(() => root.Resolve<Game.Shop.Store.IIapService>().IsInitialized.Value, what: "with the store started");
        if (shownIn is not null)
            root.Resolve<Game.Presentation.Localization.ILocalizationService>().SetCurrentLanguageCode(shownIn);
        var town = EventCityPlay.Level(game);
        var unlock = town.Resolve<Game.FireStation.IFireStationModels>().GetFireStation(2).FireStationUnlockModel;
        town.Resolve<Game.Currencies.ICashPersistencePool>().GetPersistence(Game.Cities.CityId.EventCity).Cash.Value = unlock.UnlockCost.Value;
        unlock.StartUnlocking();
        unlock.SetUnlockFinished();
        unlock.SetUnlocked();
        var offer = root.Resolve<Game.Shop.Interstitial.InterstitialIapPackagePanelView>();
        game.RunUntil(() => offer.IsShown, what: "the boost offer");
        game.Advance(TimeSpan.FromSeconds(3));
    }
}

/// <summary>The entire-event boost's offer in German.</summary>
public sealed class EventBoostOfferGermanScreen() : EventBoostOfferScreen(shownIn: "de");

/// <summary>The city list early on a Monday: the week's event group announced, counting to its start, with no way in yet.</summary>
public sealed class CitySelectionEventAnnouncedScreen() : PlayedPanelScreen("en")
{
    protected override DateTimeOffset? StartsAt => new DateTimeOffset(2027, 1, 4, 0, 30, 0, TimeSpan.Zero);

    protected override void Open(GameDriver game, Scope level)
    {
        EventCityPlay.OpenTheFeature(game);
        game.Click(EventCityPlay.Level(game).Resolve<Game.Cities.Selection.CitySelectionButtonView>().Button);
        game.Frames(40);
    }
}

/// <summary>The city list in German while the week's event runs and is not yet joined: its countdowns and the way in.</summary>
public sealed class CitySelectionEventRunningGermanScreen() : PlayedPanelScreen("de")
{
    protected override void Open(GameDriver game, Scope level)
    {
        EventCityPlay.OpenTheFeature(game);
        game.Click(EventCityPlay.Level(game).Resolve<Game.Cities.Selection.CitySelectionButtonView>().Button);
        game.Frames(40);
    }
}

/// <summary>The city list opened in the event town just joined: its group marked as where the player is.</summary>
public sealed class CitySelectionEventJoinedScreen() : PlayedPanelScreen("en")
{
    protected override void Open(GameDriver game, Scope level)
    {
        EventCityPlay.OpenTheFeature(game);
        EventCityPlay.EnterTheEvent(game);
        game.Click(EventCityPlay.Level(game).Resolve<Game.Cities.Selection.CitySelectionButtonView>().Button);
        game.Frames(40);
    }
}
