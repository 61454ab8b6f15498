/*
 * Answers lookups of names, icons and glow colours from lists handed over at construction. Kinds
 * and item ids are found through dictionaries, each filled from its list by the first lookup that
 * needs it, whereas gem pictures are found by walking the amount tiers. Names are stored as
 * translation keys and translated on each request, so a language change needs no rebuild. A kind
 * or id without an entry throws, but a missing translation falls back to the key.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Game.Presentation.Localization;
using SkiaSharp;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>The names, icons and glow colours of game items.</summary>
public interface IGameItemsConfig
{
    /// <exception cref="NullReferenceException">The kind has no glow.</exception>
    SKColor GetGlowColor(GameItemType gameItemType);

    /// <exception cref="NullReferenceException">The game item has no settings.</exception>
    string GetItemName(int igpId);

    /// <summary>
    /// Throws for an unknown id just as GetItemName does, since both go through the same lookup.
    /// </summary>
    IconName GetItemSprite(int igpId);

    /// <summary>
    /// An amount below the first tier still gets a picture, that of the first tier.
    /// </summary>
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
    /// <summary>
    /// Null until the first glow lookup. Once built it is not refreshed, so later changes to the
    /// list would go unseen.
    /// </summary>
    private Dictionary<GameItemType, GameItemFeedbackGlowSetting>? _glows;
    private Dictionary<GameItemType, GameItemTypeSettings>? _types;
    /// <summary>
    /// Keyed by item id, so several ids may share a name key and an icon, as the captain cards 501
    /// to 516 do.
    /// </summary>
    private Dictionary<int, GameItemSettings>? _items;

    /// <summary>
    /// The items the game grants so far: gems, cash, captain cards, chests, choice cards, season points, the Gold Pass and
    /// what the shop sells.
    /// </summary>
    public static GameItemsConfig Shipped(ILocalizationService? localization = null) => new(
        [
            new(GameItemType.Gems, Swatch.Purple.Face), new(GameItemType.Cash, Swatch.Green.Face),
            new(GameItemType.CaptainCards, Swatch.Blue.Face), new(GameItemType.Chests, Swatch.Amber.Face),
            new(GameItemType.CaptainChoiceCards, Swatch.Amber.Face),
            new(GameItemType.NoAds, Swatch.Red.Face), new(GameItemType.IdleTimeExtension, Swatch.Blue.Face),
            new(GameItemType.PermanentIncomeBoost, Swatch.Amber.Face),
            new(GameItemType.SeasonPoint, Swatch.Blue.Face), new(GameItemType.SeasonPassTicket, Swatch.Amber.Face),
            new(GameItemType.EntireEventBoost, Swatch.Amber.Face),
        ],
        [
            new(GameItemType.Gems, "Gems", IconName.Gem), new(GameItemType.Cash, "Cash", IconName.Cash),
            new(GameItemType.CaptainCards, "GameItem.CaptainCards", IconName.Chief), new(GameItemType.Chests, "GameItem.Chests", IconName.Chest),
            new(GameItemType.CaptainChoiceCards, "GameItem.ChoiceCards", IconName.CardsNeutral),
            new(GameItemType.NoAds, "Items.NoAds", IconName.Video),
            new(GameItemType.IdleTimeExtension, "Items.IdleTimeExtension", IconName.Duration),
            new(GameItemType.PermanentIncomeBoost, "Items.PermanentIncomeBoost", IconName.Income),
            new(GameItemType.SeasonPoint, "SeasonPoints", IconName.SeasonPoints),
            new(GameItemType.SeasonPassTicket, "SeasonPassGoldPass", IconName.SeasonPassTicket),
            new(GameItemType.EntireEventBoost, "Items.EntireEventBoost", IconName.Income),
        ],
        [
            new(GameItemIds.Gems, "Gems", IconName.Gem), new(GameItemIds.Cash, "Cash", IconName.Cash),
            .. Enumerable.Range(1, 16).Select(static c => new GameItemSettings(500 + c, "GameItem.CaptainCards", IconName.Chief)),
            new(604, "GameItem.CaptainCards", IconName.Chief),
            .. new[] { (601, "Medium"), (602, "Huge"), (603, "Mega"), (605, "Small"), (606, "Advanced") }
                .Select(static c => new GameItemSettings(c.Item1, "Chest." + c.Item2, IconName.Chest)),
            new(901, "CaptainChoiceCardsRarityCommon", IconName.CardsCommon), new(902, "CaptainChoiceCardsRarityRare", IconName.CardsRare),
            new(903, "CaptainChoiceCardsRarityEpic", IconName.CardsEpic), new(904, "CaptainChoiceCardsRarityLegendary", IconName.CardsLegendary),
            new(700, "SeasonPoints", IconName.SeasonPoints), new(1201, "SeasonPassGoldPass", IconName.SeasonPassTicket),
            new(1001, "Items.EntireEventBoost", IconName.Income),
            new(100, "Items.NoAds", IconName.Video),
            .. new[] { (201, "1h"), (202, "2h"), (203, "4h"), (204, "8h") }
                .Select(static e => new GameItemSettings(e.Item1, "StoreDialog.Product.Idle" + e.Item2, IconName.Duration)),
            new(301, "Shop.ProfitBoost.Small.Title", IconName.Income), new(302, "Shop.ProfitBoost.Large.Title", IconName.Income),
        ],
        [new(0, IconName.Gem)],
        localization);

    /// <summary>
    /// Each kind may appear once in the list: a duplicate makes ToDictionary throw, and the field
    /// then stays null, so the next lookup fails the same way.
    /// </summary>
    public SKColor GetGlowColor(GameItemType gameItemType) =>
        (_glows ??= glows.ToDictionary(static g => g.GameItemType)).TryGetValue(gameItemType, out var glow)
            ? glow.GlowColor
            : throw new NullReferenceException($"No setting defined for GameItemType {gameItemType}");

    /// <summary>
    /// With the shipped settings, id 603 finds the key "Chest.Mega" and id 503 finds
    /// "GameItem.CaptainCards", which is then translated.
    /// </summary>
    public string GetItemName(int igpId) => Translate(Item(igpId).NameTermKey);

    public IconName GetItemSprite(int igpId) => Item(igpId).Icon;

    /// <summary>
    /// Tiers must be listed by rising GemAmount, with at least one present, because each one ends
    /// where the next begins. With tiers at 0 and 100, an amount of 99.5 gets the first picture and
    /// 100 the second. The shipped settings have a single tier from 0.
    /// </summary>
    public IconName GetGemSprite(double gemAmount)
    {
        for (var i = 0; i < gemTiers.Count; i++)
        {
            // The last tier has no successor, so it is left open upwards.
            var upper = i + 1 < gemTiers.Count ? gemTiers[i + 1].GemAmount : double.MaxValue;
            if (gemAmount >= gemTiers[i].GemAmount && gemAmount < upper)
                return gemTiers[i].Sprite;
        }

        // Reached when no tier matched, such as an amount below the lowest one.
        return gemTiers[0].Sprite;
    }

    /// <summary>
    /// Returns the translation as it stands, with any placeholder unfilled; the caller formats
    /// totals into it.
    /// </summary>
    public string GetItemGroupName(GameItemType gameItemType) => Translate(Type(gameItemType).NameTermKey);

    public IconName GetItemGroupSprite(GameItemType gameItemType) => Type(gameItemType).Icon;

    /// <summary>
    /// Asks the given service first, then the static Localization when there is no service or it
    /// returns null, and finally shows the key itself, so the result is never null for a non-null
    /// key.
    /// </summary>
    private string Translate(string term) => (localization?.GetTranslation(term) ?? Localization.Translate(term)) ?? term;

    /// <summary>
    /// Shared by the name and sprite lookups, so an id needs one entry that carries both. Two
    /// entries with the same id make the first lookup throw.
    /// </summary>
    private GameItemSettings Item(int id) =>
        (_items ??= items.ToDictionary(static i => i.ItemId)).TryGetValue(id, out var item)
            ? item
            : throw new NullReferenceException($"No setting defined for IgpId {id}");

    /// <summary>
    /// Separate from the item entries: a kind can have a group name while an id of that kind has no
    /// settings, and the other way round.
    /// </summary>
    private GameItemTypeSettings Type(GameItemType type) =>
        (_types ??= types.ToDictionary(static t => t.ItemType)).TryGetValue(type, out var settings)
            ? settings
            : throw new NullReferenceException($"No setting defined for GameItemType {type}");
}
