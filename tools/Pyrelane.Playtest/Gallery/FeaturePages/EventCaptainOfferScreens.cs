using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Tab;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Playtest.Gallery.ShellPages;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>
/// The garage's captain tab on a day the tropical event runs: its premium captain offered above the captain working
/// here and one free to assign, with the event's countdown; with <c>openOffer</c>, the full-screen offer its button
/// opens. Both are played through their controllers, the language switched after the event cities open.
/// </summary>
public class EventCaptainOfferScreen(string languageCode = "en", bool openOffer = false) : PlayedPanelScreen(languageCode)
{
    private readonly string _languageCode = languageCode;

    public override Type? PanelView => openOffer ? typeof(Game.Shop.Offers.FullscreenIapPackagePanelView) : typeof(AreaInfoPanelView);

    protected override DateTimeOffset? StartsAt => new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero);

    protected override void Open(GameDriver game, Scope level)
    {
        ArgumentNullException.ThrowIfNull(game);
        EventCityPlay.OpenTheFeature(game);
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        game.RunUntil(() => root.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        root.Resolve<ILocalizationService>().SetCurrentLanguageCode(_languageCode);
        var city = EventCityPlay.Level(game);
        var captains = city.Resolve<ICaptainModelPool>();
        captains.GetCaptain(1).GameItem.AddAmount(4);
        captains.GetCaptain(8).GameItem.AddAmount(12);
        var garage = new AreaId(1, AreaType.Garage);
        captains.Assign(garage, captains.GetCaptain(1));
        city.Resolve<IAreaInfoPanelModel>().OpenPanelForArea(garage, AreaInfoPanelTabType.Captain);
        game.Advance(TimeSpan.FromSeconds(1));
        if (!openOffer)
            return;
        var entry = root.Resolve<AreaInfoPanelView>().CaptainTab.CaptainGroupView.ContentParent.Children.OfType<CaptainOfferItemView>()
            .Single(v => v.Name == "EventCaptainOffer");
        game.Click(entry.Button);
        game.Advance(TimeSpan.FromSeconds(1));
    }
}

/// <summary>The captain tab's event offer in German.</summary>
public sealed class EventCaptainOfferGermanScreen() : EventCaptainOfferScreen("de");

/// <summary>The event captain's full-screen offer, opened from the captain tab.</summary>
public sealed class EventCaptainFullscreenOfferScreen() : EventCaptainOfferScreen(openOffer: true);

/// <summary>The event captain's full-screen offer in German.</summary>
public sealed class EventCaptainFullscreenOfferGermanScreen() : EventCaptainOfferScreen("de", openOffer: true);
