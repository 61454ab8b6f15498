/*
 * Keeps one look per rarity in a dictionary and, apart from that, the list of rarities the
 * collection offers. The constructor rejects duplicate settings, and GetSettings throws for a
 * rarity without any. Shipped builds the standard set by taking each rarity's colours from
 * CaptainsConfig, so changing those colours changes the choice cards too.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>Which rarities' choice cards the collection shows, and how each rarity's choice card looks.</summary>
public interface ICaptainChoiceCardsConfig
{
    /// <exception cref="KeyNotFoundException">No settings for that rarity.</exception>
    CaptainChoiceCardSettings GetSettings(CaptainRarity rarity);

    /// <summary>
    /// The order is the list's own. Each rarity in it needs settings, since GetSettings throws for
    /// one without.
    /// </summary>
    IReadOnlyList<CaptainRarity> AvailableRarities { get; }
}

/// <inheritdoc cref="ICaptainChoiceCardsConfig"/>
public sealed class CaptainChoiceCardsConfig : ICaptainChoiceCardsConfig
{
    private readonly Dictionary<CaptainRarity, CaptainChoiceCardSettings> _byRarity = [];

    /// <exception cref="ArgumentException">Two settings of one rarity.</exception>
    public CaptainChoiceCardsConfig(IReadOnlyList<CaptainChoiceCardSettings> settings, IReadOnlyList<CaptainRarity>? availableRarities = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        foreach (var setting in settings)
        {
            // TryAdd refuses a second entry, where assigning by key would silently let the later
            // setting win.
            if (!_byRarity.TryAdd(setting.Rarity, setting))
                throw new ArgumentException($"Two choice-card settings for {setting.Rarity}", nameof(settings));
        }

        // Only null brings the default; an empty list stays empty. The default leaves out
        // Legendary, so Shipped has settings for that rarity but does not list it as available.
        AvailableRarities = availableRarities ?? [CaptainRarity.Common, CaptainRarity.Rare, CaptainRarity.Epic];
    }

    public IReadOnlyList<CaptainRarity> AvailableRarities { get; }

    public CaptainChoiceCardSettings GetSettings(CaptainRarity rarity) =>
        _byRarity.TryGetValue(rarity, out var settings) ? settings : throw new KeyNotFoundException($"No choice-card settings for {rarity}");

    /// <summary>Every rarity's card in its rarity's frame and portrait colours.</summary>
    public static CaptainChoiceCardsConfig Shipped { get; } = new(
    [
        Of(CaptainRarity.Common, IconName.CardsCommon),
        Of(CaptainRarity.Rare, IconName.CardsRare),
        Of(CaptainRarity.Epic, IconName.CardsEpic),
        Of(CaptainRarity.Legendary, IconName.CardsLegendary),
    ]);

    private static CaptainChoiceCardSettings Of(CaptainRarity rarity, IconName icon)
    {
        // Single requires exactly one colour entry per rarity. With none or two it throws while
        // Shipped is being initialised, which makes the whole class unusable.
        var colors = CaptainsConfig.ShippedRarityColors.Single(c => c.Rarity == rarity);
        return new CaptainChoiceCardSettings(rarity, icon, new CaptainChoiceCardColorSettings(
            BorderColor: colors.FrameColor, BorderShadowColor: colors.FrameShadowColor,
            InnerGradientColor: colors.PortraitInnerGradientColor, OuterGradientColor: colors.PortraitOuterGradientColor));
    }
}
