using Pyrelane.Driver;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Shop;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>
/// The shop opened at its chests, with 120 gems: the chest cards with their prices, or "FREE" for the lesson's chest or
/// under the banner of the store-exclusive offer.
/// </summary>
public class ShopChestsScreen(string languageCode = "en", bool lessonChest = false, bool exclusiveStore = false) : PlayedCaptainScreen(languageCode)
{
    public override Type? PanelView => typeof(ShopPanelView);

    protected override string? SettingsFile => exclusiveStore ? """{ "services": { "storePlatform": "exclusive" } }""" : null;

    protected override void Play(GameDriver game, IScope level)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(level);
        level.Resolve<IGemsPersistence>().Gems.Value = 120;
        if (lessonChest)
            level.Resolve<ITutorialChestsModel>().AvailableTutorialChest.Value = Optional.Of(TutorialChestType.InitialTutorialChest);
        level.Resolve<IShopModel<ShopPanelView>>().OpenAt(ShopSection.Chests);
        game.Advance(TimeSpan.FromSeconds(1));
        // The page pictures the chest cards; the shop's other sections have pages of their own.
        var shop = game.Host.SceneScope((int)Game.Shell.Scenes.SceneIndex.GameRoot)!.Resolve<ShopPanelView>();
        foreach (var section in shop.DescendantsAndSelf().Where(static e => e.Name?.StartsWith("shop_section_", StringComparison.Ordinal) == true))
            section.Visible = section.Name == "shop_section_" + ShopSection.Chests;
        shop.ScrollView.Offset = 0;
    }
}

/// <summary>The chest cards in German, the lesson's chest free.</summary>
public sealed class ShopChestsLessonGermanScreen() : ShopChestsScreen("de", lessonChest: true);

/// <summary>The chest cards on the store that gives one chest free, the medium chest's card under the offer's banner.</summary>
public sealed class ShopChestsExclusiveScreen() : ShopChestsScreen("en", exclusiveStore: true);

/// <summary>The store-exclusive free chest in German.</summary>
public sealed class ShopChestsExclusiveGermanScreen() : ShopChestsScreen("de", exclusiveStore: true);

/// <summary>A chest's confirmation: the huge chest closed, its cards and guarantees, and its price.</summary>
public class ChestConfirmationScreen(string languageCode = "en", int igpId = 22, bool lessonChest = false, bool opening = false)
    : PlayedCaptainScreen(languageCode)
{
    public override Type? PanelView => typeof(ChestConfirmationPanelView);

    protected override void Play(GameDriver game, IScope level)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(level);
        level.Resolve<IGemsPersistence>().Gems.Value = 500;
        if (lessonChest)
            level.Resolve<ITutorialChestsModel>().AvailableTutorialChest.Value = Optional.Of(TutorialChestType.InitialTutorialChest);
        var packages = level.Resolve<Game.Shop.Packages.IIgpPackageCollectionModel>();
        level.Resolve<IChestConfirmationPanelModel>().ShowFor(packages[igpId]);
        game.Advance(TimeSpan.FromSeconds(1));
        if (!opening)
            return;
        game.Click(game.Host.SceneScope((int)Game.Shell.Scenes.SceneIndex.GameRoot)!.Resolve<ChestConfirmationPanelView>().PurchaseButton);
        // The lid has sprung; the card moment is still to come.
        game.Advance(TimeSpan.FromSeconds(0.2));
    }
}

/// <summary>The lesson's chest, free, in German, with the total of its fixed cards.</summary>
public sealed class ChestConfirmationLessonGermanScreen() : ChestConfirmationScreen("de", igpId: 2, lessonChest: true);

/// <summary>The mega chest opening under the overlay.</summary>
public sealed class ChestConfirmationOpeningScreen() : ChestConfirmationScreen("en", igpId: 23, opening: true);

/// <summary>A weekend sale's section: its gem packs and its chests, each chest at the sale's price beside the old one struck through.</summary>
public class SaleChestsScreen(string languageCode = "en") : PlayedShopScreen(languageCode)
{
    public override Type? PanelView => typeof(ShopPanelView);

    protected override DateTimeOffset? StartsAt => SaleSaturday;

    protected override bool CaptainLessonDone => true;

    protected override void Play(GameDriver game, Scope level)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(level);
        level.Resolve<IShopModel<ShopPanelView>>().OpenAt(ShopSection.GenericDiscounts);
        game.Advance(TimeSpan.FromSeconds(1));
        var shop = game.Host.SceneScope((int)Game.Shell.Scenes.SceneIndex.GameRoot)!.Resolve<ShopPanelView>();
        foreach (var section in shop.DescendantsAndSelf().Where(static e => e.Name?.StartsWith("shop_section_", StringComparison.Ordinal) == true))
            section.Visible = section.Name == "shop_section_" + ShopSection.GenericDiscounts;
        shop.ScrollView.Offset = 0;
    }
}

/// <summary>The weekend sale's chests in German.</summary>
public sealed class SaleChestsGermanScreen() : SaleChestsScreen("de");
