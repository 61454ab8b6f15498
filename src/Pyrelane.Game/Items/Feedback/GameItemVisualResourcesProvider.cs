/*
 * Turns rewards into display text and icons by switching on the reward's kind. Methods that take
 * reward items first pass the kind through Supported, which stops captain and chest kinds before
 * the optional text sources are dereferenced. After that, an amount is formatted in the current
 * culture, or a name or icon is fetched from the item settings, the city visuals or a feature's
 * own texts. Single rewards are looked up by item id or subtype, while groups mostly sum over
 * their items.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Income;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>The texts and pictures of rewards, single and grouped by kind.</summary>
public interface IGameItemVisualResourcesProvider
{
    string GetAmountText(IRewardItem<GameItemType> rewardItem);

    string GetRewardName(IRewardItem<GameItemType> rewardItem);

    IconName GetRewardSprite(IRewardItem<GameItemType> rewardItem);

    /// <summary>
    /// The list has to hold at least one item for captain cards and choice cards, because their
    /// name is read from the first one.
    /// </summary>
    string GetRewardGroupName(GameItemType gameItemType, IReadOnlyList<IRewardItem<GameItemType>> rewardItems);

    IconName GetRewardGroupSprite(GameItemType gameItemType, IReadOnlyList<IRewardItem<GameItemType>> rewardItems);

    string GetLongRewardName(IRewardItem<GameItemType> rewardItem);

    IconName GetCurrencySpriteForParticleEffects(GameItemType itemType);
}

/// <summary>
/// Writes rewards for the kinds the game grants so far. Chests and captains are named by their features' reward texts,
/// and are refused where those are not bound.
/// </summary>
public sealed class GameItemVisualResourcesProvider(
    IGameItemsConfig config, ILocalizationService localization, ICityVisualResourcesProvider cityVisuals,
    IIdleItemExtensionData idleExtensions, IPermanentIncomeBoostData incomeBoosts)
    : IGameItemVisualResourcesProvider
{
    /// <summary>
    /// These kinds need both Captains and Chests; Supported refuses all three while either is null.
    /// </summary>
    private static readonly GameItemType[] _captainKinds = [GameItemType.Chests, GameItemType.CaptainCards, GameItemType.CaptainChoiceCards];

    /// <summary>
    /// Stays null when nothing is injected. Supported reads it on each call, so a value set later
    /// takes effect at once.
    /// </summary>
    [Inject(Optional = true)]
    public ICaptainRewardTexts? Captains { get; set; }

    [Inject(Optional = true)]
    public IChestRewardTexts? Chests { get; set; }

    /// <summary>
    /// Chests show the plain amount with an x behind it, so 3 gives "3x"; other kinds get the
    /// rounded, grouped number.
    /// </summary>
    public string GetAmountText(IRewardItem<GameItemType> rewardItem)
    {
        return Supported(rewardItem.GameItemType) == GameItemType.Chests
            ? string.Format(localization.CurrentCulture, "{0}x", rewardItem.Amount)
            : N0(rewardItem.Amount);
    }

    /// <summary>
    /// Gems are named by their amount and chests by subtype. Captain cards fall through to the name
    /// set for their item id; GetLongRewardName gives the captain's own name instead.
    /// </summary>
    public string GetRewardName(IRewardItem<GameItemType> rewardItem) => Supported(rewardItem.GameItemType) switch
    {
        GameItemType.Gems => GemText(rewardItem.Amount),
        GameItemType.Chests => Chests!.GetName(rewardItem.SubType),
        _ => config.GetItemName(rewardItem.GameItemId),
    };

    /// <summary>
    /// Cash takes its picture from the current city, not from the icon in the item settings.
    /// </summary>
    public IconName GetRewardSprite(IRewardItem<GameItemType> rewardItem) => Supported(rewardItem.GameItemType) switch
    {
        GameItemType.Gems => config.GetGemSprite(rewardItem.Amount),
        GameItemType.Cash => cityVisuals.GetCurrentCashSprite(),
        GameItemType.Chests => Chests!.GetClosedSprite(rewardItem.SubType),
        _ => config.GetItemSprite(rewardItem.GameItemId),
    };

    /// <summary>
    /// The translated group name of extensions and boosts serves as the format pattern, so it needs
    /// a {0} for the total to appear. Extensions of 3600 and 7200 seconds sum to 10800, which is
    /// shown as 3 hours. Cash and chests have no case here and throw.
    /// </summary>
    public string GetRewardGroupName(GameItemType gameItemType, IReadOnlyList<IRewardItem<GameItemType>> rewardItems) =>
        Supported(gameItemType) switch
        {
            GameItemType.NoAds or GameItemType.EntireEventBoost => config.GetItemGroupName(gameItemType),
            // Each item counts once, whatever its amount: owning an extension or a boost twice adds nothing.
            GameItemType.IdleTimeExtension => string.Format(
                localization.CurrentCulture, config.GetItemGroupName(gameItemType),
                N0(rewardItems.Sum(i => idleExtensions.GetExtensionTimeInSeconds((IdleTimeExtensionType)i.SubType)) / 3600)),
            GameItemType.PermanentIncomeBoost => string.Format(
                localization.CurrentCulture, config.GetItemGroupName(gameItemType),
                TimeFormatter.MinifyPercentage(rewardItems.Sum(i => incomeBoosts.GetFactor((PermanentIncomeBoostType)i.SubType)))),
            GameItemType.Gems => GemText(rewardItems.Sum(static i => i.Amount)),
            GameItemType.SeasonPassTicket => localization.Translate("SeasonPassGoldPass"),
            GameItemType.SeasonPoint => string.Format(
                localization.CurrentCulture, "{0} {1}", rewardItems.Sum(static i => i.Amount), localization.Translate("SeasonPoints")),
            GameItemType.CaptainCards => Captains!.GetCaptainName(rewardItems[0].SubType),
            GameItemType.CaptainChoiceCards => "x" + N0(rewardItems.Sum(static i => i.Amount)) + " "
                + Captains!.GetChoiceCardsName(rewardItems[0].SubType),
            _ => throw new ArgumentOutOfRangeException(nameof(gameItemType), gameItemType, "No group name for this kind"),
        };

    /// <summary>
    /// Gem amounts are added before the tier is chosen, so many small rewards can earn a bigger
    /// picture; an empty list sums to 0.
    /// </summary>
    public IconName GetRewardGroupSprite(GameItemType gameItemType, IReadOnlyList<IRewardItem<GameItemType>> rewardItems) =>
        Supported(gameItemType) switch
        {
            GameItemType.Gems => config.GetGemSprite(rewardItems.Sum(static i => i.Amount)),
            GameItemType.Cash => cityVisuals.GetCurrentCashSprite(),
            _ => config.GetItemGroupSprite(gameItemType),
        };

    public string GetLongRewardName(IRewardItem<GameItemType> rewardItem) => Supported(rewardItem.GameItemType) switch
    {
        GameItemType.Gems => localization.Translate("Gems"),
        GameItemType.CaptainCards => Captains!.GetCaptainName(rewardItem.SubType),
        GameItemType.Chests => Chests!.GetLongName(rewardItem.SubType),
        _ => config.GetItemName(rewardItem.GameItemId),
    };

    /// <summary>
    /// Skips Supported, since kinds other than gems and cash are thrown out by the switch itself.
    /// Gems use the picture for an amount of 1, whatever was granted.
    /// </summary>
    public IconName GetCurrencySpriteForParticleEffects(GameItemType itemType) => itemType switch
    {
        GameItemType.Gems => config.GetGemSprite(1),
        GameItemType.Cash => cityVisuals.GetCurrentCashSprite(),
        _ => throw new ArgumentOutOfRangeException(
            nameof(itemType), $"[{nameof(GameItemVisualResourcesProvider)} Unknown/Unsupported item type [{itemType}]]"),
    };

    /// <summary>
    /// Hands the kind back unchanged so that callers can switch on it directly; the null-forgiving
    /// Captains! and Chests! rely on this check having run.
    /// </summary>
    private GameItemType Supported(GameItemType type) =>
        _captainKinds.Contains(type) && (Captains is null || Chests is null)
            ? throw new ArgumentOutOfRangeException(nameof(type), type, "This kind is named by a feature not yet in the game")
            : type;

    /// <summary>
    /// Math.Round takes a tie to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4. Group
    /// separators follow the culture.
    /// </summary>
    private string N0(double value) => Math.Round(value).ToString("N0", localization.CurrentCulture);

    private string GemText(double amount) => InLineSprite.Get(InlineSpriteTag.Gem, 0) + N0(amount);
}
