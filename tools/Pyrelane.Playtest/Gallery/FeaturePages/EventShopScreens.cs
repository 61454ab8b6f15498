using Pyrelane.Driver;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Boosts.Overview;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Boosts;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Playtest.Gallery.ShellPages;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>
/// The event shop in the event town, opened at its boosts: the double boost bought to run to the event's end (so both
/// double boosts are covered), the ad boost watched once. The way there is clicked in English; <paramref name="shownIn"/>
/// is the language the game is switched to in the town. With <paramref name="atTheCards"/> the list is scrolled to the
/// boosts' cards, with <paramref name="atTheEventBoost"/> to the entire-event boost's card.
/// </summary>
public class EventShopScreen(string languageCode = "en", string? shownIn = null, bool atTheCards = false, bool atTheEventBoost = false)
    : PlayedPanelScreen(languageCode)
{
    public override Type? PanelView => typeof(EventShopPanelView);

    protected override int Seed => 23;

    protected override void Open(GameDriver game, Scope level)
    {
        var town = EnterWithBoosts(game, shownIn);
        town.Resolve<IShopModel<EventShopPanelView>>().OpenAt(ShopSection.Boosts);
        game.Advance(TimeSpan.FromSeconds(1));
        if (atTheCards)
        {
            var shop = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<EventShopPanelView>();
            shop.ScrollView.ScrollTo(town.Resolve<IBoostShopItemViewPool>().GetViewByIgpId(3), 0);
        }

        if (atTheEventBoost)
        {
            var shop = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<EventShopPanelView>();
            shop.ScrollView.ScrollTo(shop.DescendantsAndSelf().OfType<BoostComboShopItemView>().Single(), 0);
        }

        game.Advance(TimeSpan.FromSeconds(1));
    }

    /// <summary>Into the event town with 200 gems, the double boost to the event's end and the ad boost running.</summary>
    internal static Scope EnterWithBoosts(GameDriver game, string? shownIn, bool triple = false)
    {
        ArgumentNullException.ThrowIfNull(game);
        EventCityPlay.OpenTheFeature(game);
        EventCityPlay.EnterTheEvent(game);
        var town = EventCityPlay.Level(game);
        if (shownIn is not null)
            game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<ILocalizationService>().SetCurrentLanguageCode(shownIn);
        town.Resolve<IGemsPersistence>().Gems.Value = 200;
        var endsIn = town.Resolve<IEventCityFeatureModel>().Current.Value
            .Match(static m => m, static () => throw new DriverException("No current event")).MetaModel.EndsInSeconds.Value;
        var boosts = town.Resolve<ITotalBoostModel>();
        boosts.AddTimeToTimedBoost((long)endsIn + 60, 2);
        if (triple)
            boosts.AddTimeToTimedBoost(3600, 3);
        town.Resolve<IAdTimedBoostModel>().AddBoostTime();
        game.Frames(2);
        return town;
    }
}

/// <summary>The event shop's boost cards in German.</summary>
public sealed class EventShopCardsGermanScreen() : EventShopScreen(shownIn: "de", atTheCards: true);

/// <summary>The event shop's boost cards: the double boosts covered, the triple one for sale.</summary>
public sealed class EventShopCardsScreen() : EventShopScreen(atTheCards: true);

/// <summary>
/// The boost overview panel in the event town, opened from the shop's total: the double and the triple boost and the
/// ad boost running.
/// </summary>
public class BoostOverviewPanelScreen(string languageCode = "en", string? shownIn = null) : PlayedPanelScreen(languageCode)
{
    public override Type? PanelView => typeof(BoostOverviewPanelView);

    protected override int Seed => 23;

    protected override void Open(GameDriver game, Scope level)
    {
        var town = EventShopScreen.EnterWithBoosts(game, shownIn, triple: true);
        town.Resolve<IShopModel<EventShopPanelView>>().OpenAt(ShopSection.Boosts);
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click(game.Interface.ShownElements().OfType<BoostOverviewSectionView>().Single().TotalBoostOverviewItem.Button);
        game.Advance(TimeSpan.FromSeconds(1));
    }
}

/// <summary>The boost overview panel in German.</summary>
public sealed class BoostOverviewPanelGermanScreen() : BoostOverviewPanelScreen(shownIn: "de");

/// <summary>
/// The boost overview in the first city as the ad-boost panel's button opens it, the small profit boost held: its row
/// and the HUD's badge read the boost's percentage.
/// </summary>
public class BoostOverviewProfitBoostScreen(string languageCode = "en") : PlayedPanelScreen(languageCode)
{
    public override Type? PanelView => typeof(BoostOverviewPanelView);

    protected override void Open(GameDriver game, Scope level)
    {
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        Game.Items.IRewardItem<Game.Items.GameItemType>[] boost = [root.Resolve<IFactory<int, double, Game.Items.RewardItem>>().Create(301, 1)];
        level.Resolve<Game.Items.Processors.IGameItemProcessorFacade<Game.Items.GameItemType>>().Process(boost);
        game.Frames(2);
        game.Click(root.Resolve<Game.Presentation.Hud.HudView>().AdBoostButtonView.Button);
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click(root.Resolve<Game.Economy.AdBoost.AdBoostPanelView>().OverviewButton);
        game.Advance(TimeSpan.FromSeconds(1));
    }
}

/// <summary>The boost overview with the small profit boost held, in German.</summary>
public sealed class BoostOverviewProfitBoostGermanScreen() : BoostOverviewProfitBoostScreen("de");

/// <summary>The entire-event boost's card in the event shop: its worth, the event's time left and its price.</summary>
public sealed class EventShopEventBoostCardScreen() : EventShopScreen(atTheEventBoost: true);

/// <summary>The entire-event boost's card in German.</summary>
public sealed class EventShopEventBoostCardGermanScreen() : EventShopScreen(shownIn: "de", atTheEventBoost: true);
