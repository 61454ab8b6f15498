using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Views.Blocks;
using SkiaSharp;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>The glow behind a kind's picture when it is granted.</summary>
public sealed record GameItemFeedbackGlowSetting(GameItemType GameItemType, SKColor GlowColor);

/// <summary>The name and icon of a kind shown as a group.</summary>
public sealed record GameItemTypeSettings(GameItemType ItemType, string NameTermKey, IconName Icon);

/// <summary>The name and icon of one game item.</summary>
public sealed record GameItemSettings(int ItemId, string NameTermKey, IconName Icon);

/// <summary>The picture of a gem reward from an amount on, up to the next tier.</summary>
public sealed record GemItemFeedbackSettings(int GemAmount, IconName Sprite);

/// <summary>The names, icons and glow colours of game items.</summary>
public interface IGameItemsConfig
{
    /// <exception cref="NullReferenceException">The kind has no glow.</exception>
    SKColor GetGlowColor(GameItemType gameItemType);

    /// <exception cref="NullReferenceException">The game item has no settings.</exception>
    string GetItemName(int igpId);

    IconName GetItemSprite(int igpId);

    IconName GetGemSprite(double gemAmount);

    /// <exception cref="NullReferenceException">The kind has no settings.</exception>
    string GetItemGroupName(GameItemType gameItemType);

    IconName GetItemGroupSprite(GameItemType gameItemType);
}

/// <summary>
/// The game items' design-time settings; each lookup is built on first use and kept. Names are translated in the
/// current language of the game's localization when one is given.
/// </summary>
public sealed class GameItemsConfig(
    IReadOnlyList<GameItemFeedbackGlowSetting> glows,
    IReadOnlyList<GameItemTypeSettings> types,
    IReadOnlyList<GameItemSettings> items,
    IReadOnlyList<GemItemFeedbackSettings> gemTiers,
    ILocalizationService? localization = null) : IGameItemsConfig
{
    private Dictionary<GameItemType, GameItemFeedbackGlowSetting>? _glows;
    private Dictionary<GameItemType, GameItemTypeSettings>? _types;
    private Dictionary<int, GameItemSettings>? _items;

    /// <summary>The items the game grants so far: gems and cash.</summary>
    public static GameItemsConfig Shipped(ILocalizationService? localization = null) => new(
        [new(GameItemType.Gems, Swatch.Purple.Face), new(GameItemType.Cash, Swatch.Green.Face)],
        [new(GameItemType.Gems, "Gems", IconName.Gem), new(GameItemType.Cash, "Cash", IconName.Cash)],
        [new(GameItemIds.Gems, "Gems", IconName.Gem), new(GameItemIds.Cash, "Cash", IconName.Cash)],
        [new(0, IconName.Gem)],
        localization);

    public SKColor GetGlowColor(GameItemType gameItemType) =>
        (_glows ??= glows.ToDictionary(static g => g.GameItemType)).TryGetValue(gameItemType, out var glow)
            ? glow.GlowColor
            : throw new NullReferenceException($"No setting defined for GameItemType {gameItemType}");

    public string GetItemName(int igpId) => Translate(Item(igpId).NameTermKey);

    public IconName GetItemSprite(int igpId) => Item(igpId).Icon;

    public IconName GetGemSprite(double gemAmount)
    {
        for (var i = 0; i < gemTiers.Count; i++)
        {
            var upper = i + 1 < gemTiers.Count ? gemTiers[i + 1].GemAmount : double.MaxValue;
            if (gemAmount >= gemTiers[i].GemAmount && gemAmount < upper)
                return gemTiers[i].Sprite;
        }

        return gemTiers[0].Sprite;
    }

    public string GetItemGroupName(GameItemType gameItemType) => Translate(Type(gameItemType).NameTermKey);

    public IconName GetItemGroupSprite(GameItemType gameItemType) => Type(gameItemType).Icon;

    private string Translate(string term) => (localization?.GetTranslation(term) ?? Localization.Translate(term)) ?? term;

    private GameItemSettings Item(int id) =>
        (_items ??= items.ToDictionary(static i => i.ItemId)).TryGetValue(id, out var item)
            ? item
            : throw new NullReferenceException($"No setting defined for IgpId {id}");

    private GameItemTypeSettings Type(GameItemType type) =>
        (_types ??= types.ToDictionary(static t => t.ItemType)).TryGetValue(type, out var settings)
            ? settings
            : throw new NullReferenceException($"No setting defined for GameItemType {type}");
}

/// <summary>The game item ids the game itself grants; ids 604 and 700 are kept for items still to come.</summary>
public static class GameItemIds
{
    public const int Gems = 400;
    public const int Cash = 1301;
}

/// <summary>The texts and pictures of rewards, single and grouped by kind.</summary>
public interface IGameItemVisualResourcesProvider
{
    string GetAmountText(IRewardItem<GameItemType> rewardItem);

    string GetRewardName(IRewardItem<GameItemType> rewardItem);

    IconName GetRewardSprite(IRewardItem<GameItemType> rewardItem);

    string GetRewardGroupName(GameItemType gameItemType, IReadOnlyList<IRewardItem<GameItemType>> rewardItems);

    IconName GetRewardGroupSprite(GameItemType gameItemType, IReadOnlyList<IRewardItem<GameItemType>> rewardItems);

    string GetLongRewardName(IRewardItem<GameItemType> rewardItem);

    IconName GetCurrencySpriteForParticleEffects(GameItemType itemType);
}

/// <summary>
/// Writes rewards for the kinds the game grants so far. Chests, captain cards, choice cards, season points, idle-time
/// extensions and permanent boosts are named from their own features' data, and are refused until those exist.
/// </summary>
public sealed class GameItemVisualResourcesProvider(
    IGameItemsConfig config, ILocalizationService localization, ICityVisualResourcesProvider cityVisuals)
    : IGameItemVisualResourcesProvider
{
    private static readonly GameItemType[] _namedByOwnFeature =
    [
        GameItemType.Chests, GameItemType.CaptainCards, GameItemType.CaptainChoiceCards, GameItemType.SeasonPoint,
        GameItemType.IdleTimeExtension, GameItemType.PermanentIncomeBoost,
    ];

    public string GetAmountText(IRewardItem<GameItemType> rewardItem)
    {
        Supported(rewardItem.GameItemType);
        return N0(rewardItem.Amount);
    }

    public string GetRewardName(IRewardItem<GameItemType> rewardItem) => Supported(rewardItem.GameItemType) switch
    {
        GameItemType.Gems => GemText(rewardItem.Amount),
        _ => config.GetItemName(rewardItem.GameItemId),
    };

    public IconName GetRewardSprite(IRewardItem<GameItemType> rewardItem) => Supported(rewardItem.GameItemType) switch
    {
        GameItemType.Gems => config.GetGemSprite(rewardItem.Amount),
        GameItemType.Cash => cityVisuals.GetCurrentCashSprite(),
        _ => config.GetItemSprite(rewardItem.GameItemId),
    };

    public string GetRewardGroupName(GameItemType gameItemType, IReadOnlyList<IRewardItem<GameItemType>> rewardItems) =>
        Supported(gameItemType) switch
        {
            GameItemType.NoAds or GameItemType.EntireEventBoost => config.GetItemGroupName(gameItemType),
            GameItemType.Gems => GemText(rewardItems.Sum(static i => i.Amount)),
            GameItemType.SeasonPassTicket => localization.GetTranslation("SeasonPassGoldPass") ?? "SeasonPassGoldPass",
            _ => throw new ArgumentOutOfRangeException(nameof(gameItemType), gameItemType, "No group name for this kind"),
        };

    public IconName GetRewardGroupSprite(GameItemType gameItemType, IReadOnlyList<IRewardItem<GameItemType>> rewardItems) =>
        Supported(gameItemType) switch
        {
            GameItemType.Gems => config.GetGemSprite(rewardItems.Sum(static i => i.Amount)),
            GameItemType.Cash => cityVisuals.GetCurrentCashSprite(),
            _ => config.GetItemGroupSprite(gameItemType),
        };

    public string GetLongRewardName(IRewardItem<GameItemType> rewardItem) => Supported(rewardItem.GameItemType) switch
    {
        GameItemType.Gems => localization.GetTranslation("Gems") ?? "Gems",
        _ => config.GetItemName(rewardItem.GameItemId),
    };

    public IconName GetCurrencySpriteForParticleEffects(GameItemType itemType) => itemType switch
    {
        GameItemType.Gems => config.GetGemSprite(1),
        GameItemType.Cash => cityVisuals.GetCurrentCashSprite(),
        _ => throw new ArgumentOutOfRangeException(
            nameof(itemType), $"[{nameof(GameItemVisualResourcesProvider)} Unknown/Unsupported item type [{itemType}]]"),
    };

    private static GameItemType Supported(GameItemType type) =>
        _namedByOwnFeature.Contains(type)
            ? throw new ArgumentOutOfRangeException(nameof(type), type, "This kind is named by a feature not yet in the game")
            : type;

    private string N0(double value) => Math.Round(value).ToString("N0", localization.CurrentCulture);

    private string GemText(double amount) => InLineSprite.Get(InlineSpriteTag.Gem, 0) + N0(amount);
}
