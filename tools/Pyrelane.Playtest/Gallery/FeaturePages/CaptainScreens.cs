using System.Globalization;
using Pyrelane.Art.Icons;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Captains.Tab;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Playtest.Gallery.ShellPages;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>The shipped captain tables and settings the captain screens show.</summary>
public static class CaptainGallery
{
    private static readonly Lazy<CaptainData> _data = new(() =>
        new CaptainData(new GameWideTables(new ImportEntityProvider(new FileTableSource(FindTables()))), CaptainsConfig.Shipped(null)));

    public static CaptainData Data => _data.Value;

    public static CaptainsConfig Config { get; } = CaptainsConfig.Shipped(null);

    /// <summary>A card as the collection shows it: the captain's portrait and colours, its level and its cards.</summary>
    public static void FillCard(CaptainCardView card, int captainId, long cards, GalleryTexts texts)
    {
        var rarity = Data.GetRarity(captainId);
        var level = Data.GetCaptainLevel(cards, rarity);
        long reached = Data.GetRequiredCardAmountForLevel(level, rarity);
        card.CaptainIcon = Config.GetById(captainId).Icon;
        card.SetRarityColor(Config.GetColorByRarity(rarity));
        card.CaptainNameText.Text = Config.GetById(captainId).Name;
        card.LevelText.Text = level.ToString(CultureInfo.InvariantCulture);
        card.AreaIcon.Sprite = Icons.Get(Data.GetEffectArea(captainId).IsPresent ? IconName.ItemFireTruckBay : IconName.Star);
        card.SetIsOwned(level > 0, true);
        card.SetCardAmount(cards - reached, level == Data.GetMaxLevel() ? 0 : Data.GetRequiredCardAmountForNextLevel(level, rarity) - reached,
            level == Data.GetMaxLevel(), texts);
    }

    private static string FindTables()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var tables = Path.Combine(dir.FullName, "content", "tables");
            if (Directory.Exists(tables))
                return tables;
        }

        throw new DirectoryNotFoundException("No content/tables folder above the program");
    }
}

/// <summary>
/// The collection played through its controller: a few captains owned, one at the top level, the rest still locked,
/// with Rare choice cards held, opened by the HUD's captains button.
/// </summary>
public class CaptainCollectionPanelScreen(string languageCode = "en") : PlayedCaptainScreen(languageCode)
{
    public override Type? PanelView => typeof(CaptainCollectionPanelView);

    protected override void Play(GameDriver game, IScope level)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(level);
        var captains = level.Resolve<ICaptainModelPool>();
        foreach (var (id, cards) in new[] { (1, 4), (2, 5), (3, 300), (8, 12), (11, 2), (13, 1) })
            captains.GetCaptain(id).GameItem.AddAmount(cards);
        level.Resolve<Game.Captains.ChoiceCards.ICaptainChoiceCardFeatureModel>().GetChoiceCardByRarity(CaptainRarity.Rare).AddAmount(12);
        game.Frames(2);
        game.Click(game.Host.SceneScope((int)Game.Shell.Scenes.SceneIndex.GameRoot)!.Resolve<Game.Presentation.Hud.HudView>()
            .RightColumn.Children.Single(static c => c.Name == "CaptainsButton"));
        game.Advance(TimeSpan.FromSeconds(1));
    }
}

/// <summary>The collection in German.</summary>
public sealed class CaptainCollectionPanelGermanScreen() : CaptainCollectionPanelScreen("de");

/// <summary>Captain 1's details, opened from its card in the collection: the card, its effect and the five battle figures.</summary>
public class CaptainDetailsPanelScreen(string languageCode = "en") : CaptainCollectionPanelScreen(languageCode)
{
    public override Type? PanelView => typeof(CaptainOverviewDetailsPanelView);

    protected override void Play(GameDriver game, IScope level)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(level);
        base.Play(game, level);
        game.Click(level.Resolve<CaptainCollectionPanelController>().Cards.Single(static c => c.Name == "CaptainCard1"));
        game.Advance(TimeSpan.FromSeconds(1));
    }
}

/// <summary>The details in German, with the critical damage as 150%.</summary>
public sealed class CaptainDetailsPanelGermanScreen() : CaptainDetailsPanelScreen("de");

/// <summary>
/// The question before a captain moves from the capital's first kitchen to this city's garage, played through its
/// controller: the captain is put to work in the capital, and back in the first city the garage asks for it.
/// </summary>
public class CaptainMoveConfirmationScreen(string languageCode = "en") : PlayedCaptainScreen(languageCode)
{
    public override Type? PanelView => typeof(CaptainAssigmentConfirmationPanelView);

    protected override void Play(GameDriver game, IScope level)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(level);
        level.Resolve<ICaptainModelPool>().GetCaptain(8).GameItem.AddAmount(12);
        SwitchTo(game, Game.Cities.CityId.CapitalCity);
        var capital = CurrentLevel(game).Resolve<ICaptainModelPool>();
        capital.Assign(new AreaId(1, AreaType.Kitchen), capital.GetCaptain(8));
        SwitchTo(game, Game.Cities.CityId.IdleCity);
        var first = CurrentLevel(game);
        first.Resolve<ICaptainAssignmentConfirmationPanelController>()
            .DisplayPanel(first.Resolve<ICaptainModelPool>().GetCaptain(8), new AreaId(1, AreaType.Garage));
    }

    private static IScope CurrentLevel(GameDriver game) => game.Host.SceneScope(game.Host.Engine.Tree.ActiveScene!.Index)!;

    private static void SwitchTo(GameDriver game, Game.Cities.CityId city)
    {
        var cities = CurrentLevel(game).Resolve<Game.Cities.ICityPersistencePool>();
        if (!cities.UnlockedCities.Contains(city))
            cities.CreateSavegame(city);
        CurrentLevel(game).Resolve<Game.Cities.Switching.ICitySwitchService>().SwitchTo(city);
        game.Frames(2);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, maxFrames: 60 * 60, what: $"in {city}");
        game.Advance(TimeSpan.FromSeconds(3));
    }
}

/// <summary>The move question in German.</summary>
public sealed class CaptainMoveConfirmationGermanScreen() : CaptainMoveConfirmationScreen("de");

/// <summary>
/// A chest's opening played through its controller: the chest is won in a batch whose presentation is held back, as a
/// fire emergency's rewards are, and the batch's feedback then opens it. Pictured <paramref name="seconds"/> into the
/// opening: after the lid has sprung, or, early, still shut and wiggling.
/// </summary>
public class ChestOpeningScreen(string languageCode = "en", int chestItemId = 602, float seconds = 1.0f) : PlayedPanelScreen(languageCode)
{
    public override Type? PanelView => typeof(OpenChestFeedbackPanelView);

    protected override int Seed => 13;

    protected override void Open(GameDriver game, Scope level)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(level);
        game.Advance(TimeSpan.FromSeconds(8));
        var chest = game.Host.SceneScope((int)Game.Shell.Scenes.SceneIndex.GameRoot)!
            .Resolve<IFactory<int, double, Game.Items.RewardItem>>().Create(chestItemId, 1);
        Game.Items.IRewardItem<Game.Items.GameItemType>[] batch = [chest];
        var feedback = level.Resolve<Game.Chests.Opening.IOpenChestFeedbackModel>();
        feedback.DeferFeedback = true;
        level.Resolve<Game.Items.Processors.IGameItemProcessorFacade<Game.Items.GameItemType>>().Process(batch);
        feedback.DeferFeedback = false;
        level.Resolve<Game.Items.Feedback.IGameItemVisualFeedbackProcessorFacade>().Process(batch);
        game.Advance(TimeSpan.FromSeconds(seconds));
        if (!game.Host.SceneScope((int)Game.Shell.Scenes.SceneIndex.GameRoot)!.Resolve<OpenChestFeedbackPanelView>().IsShown)
            throw new InvalidOperationException($"chest item {chestItemId} did not open its chest");
    }
}

/// <summary>The small chest, still shut, in German.</summary>
public sealed class ChestOpeningSmallGermanScreen() : ChestOpeningScreen("de", 605, 0.3f);

/// <summary>The medium chest, whose opening is the advanced skin's.</summary>
public sealed class ChestOpeningAdvancedScreen() : ChestOpeningScreen("en", 601);

/// <summary>The mega chest, whose opening is the event skin's.</summary>
public sealed class ChestOpeningEventScreen() : ChestOpeningScreen("en", 603);

/// <summary>
/// The garage's captain tab played through its controller: captain 1 working here, and below it a captain free to
/// assign and one working in the lobby; or, with <c>empty</c>, the lobby's with no captain owned: the empty slot and
/// the hint.
/// </summary>
public class AreaPanelCaptainScreen(string languageCode = "en", bool empty = false) : PlayedCaptainScreen(languageCode)
{
    public override Type? PanelView => typeof(AreaInfoPanelView);

    protected override void Play(GameDriver game, IScope level)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(level);
        var garage = new AreaId(1, AreaType.Garage);
        if (!empty)
        {
            var captains = level.Resolve<ICaptainModelPool>();
            foreach (var (id, cards) in new[] { (1, 4), (8, 12), (11, 2) })
                captains.GetCaptain(id).GameItem.AddAmount(cards);
            captains.Assign(garage, captains.GetCaptain(1));
            captains.Assign(new AreaId(1, AreaType.Lobby), captains.GetCaptain(11));
        }

        level.Resolve<IAreaInfoPanelModel>().OpenPanelForArea(empty ? new AreaId(1, AreaType.Lobby) : garage, AreaInfoPanelTabType.Captain);
    }
}
/// <summary>The lobby's captain tab with no captain owned, in German.</summary>
public sealed class AreaPanelCaptainEmptyGermanScreen() : AreaPanelCaptainScreen("de", empty: true);

/// <summary>
/// The reward panel as a won batch shows a captain's cards or choice cards: the item is granted, then its panel is
/// asked for through the visual feedback, as a fire emergency's rewards are.
/// </summary>
public class CaptainRewardPanelScreen(string languageCode = "en", int gameItemId = 501, double amount = 3) : PlayedCaptainScreen(languageCode)
{
    public override Type? PanelView => typeof(Game.Items.Feedback.GameItemFeedbackPanelView);

    protected override void Play(GameDriver game, IScope level)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(level);
        var reward = game.Host.SceneScope((int)Game.Shell.Scenes.SceneIndex.GameRoot)!
            .Resolve<IFactory<int, double, Game.Items.RewardItem>>().Create(gameItemId, amount);
        Game.Items.IRewardItem<Game.Items.GameItemType>[] batch = [reward];
        level.Resolve<Game.Items.Processors.IGameItemProcessorFacade<Game.Items.GameItemType>>().Process(batch);
        level.Resolve<Game.Items.Feedback.IGameItemVisualFeedbackProcessorFacade>().Process(batch);
    }
}

/// <summary>Five Rare choice cards on the reward panel, in German.</summary>
public sealed class CaptainRewardChoiceCardsGermanScreen() : CaptainRewardPanelScreen("de", 902, 5);
