using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Playtest.Gallery.ShellPages;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>
/// The event shop in the tropical town, opened at its event captain: the captain's card with the event's time left,
/// or with <paramref name="followup"/>, once the captain is the player's, the training kit's card in its place. Played
/// through the shop's controllers, the language switched in the town.
/// </summary>
public class EventShopCaptainCardScreen(string shownIn = "en", bool followup = false) : PlayedPanelScreen("en")
{
    public override Type? PanelView => typeof(EventShopPanelView);

    protected override int Seed => 23;

    protected override DateTimeOffset? StartsAt => new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero);

    protected override void Open(GameDriver game, Scope level)
    {
        ArgumentNullException.ThrowIfNull(game);
        EventCityPlay.OpenTheFeature(game);
        EventCityPlay.EnterTheEvent(game);
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        game.RunUntil(() => root.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        root.Resolve<ILocalizationService>().SetCurrentLanguageCode(shownIn);
        var town = EventCityPlay.Level(game);
        if (followup)
            game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IIapPackageCollectionPersistence>().IsOwned(30).Value = true;
        game.Frames(2);
        town.Resolve<IShopModel<EventShopPanelView>>().OpenAt(ShopSection.Captains);
        game.Advance(TimeSpan.FromSeconds(2));
    }
}

/// <summary>The event captain's card in German.</summary>
public sealed class EventShopCaptainCardGermanScreen() : EventShopCaptainCardScreen("de");

/// <summary>The training kit's card, offered once the event's captain is bought.</summary>
public sealed class EventShopFollowupCardScreen() : EventShopCaptainCardScreen(followup: true);

/// <summary>The training kit's card in German.</summary>
public sealed class EventShopFollowupCardGermanScreen() : EventShopCaptainCardScreen("de", followup: true);
