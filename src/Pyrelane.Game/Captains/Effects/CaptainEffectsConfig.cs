/*
 * Holds the icons and description term of each effect kind in one table, Shipped, which
 * GetSettings searches. CaptainEffectsVisualResourcesProvider formats the term's translation with
 * arguments whose order it picks by kind, so a new kind needs an entry here and a matching case
 * there.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Game.Captains.Data;

namespace Pyrelane.Game.Captains.Effects;

/// <summary>The settings of every effect kind.</summary>
public interface ICaptainEffectsConfig
{
    /// <exception cref="KeyNotFoundException">No settings for that kind.</exception>
    CaptainEffectSettings GetSettings(CaptainEffectType effectType);
}

/// <inheritdoc cref="ICaptainEffectsConfig"/>
public sealed class CaptainEffectsConfig(IReadOnlyList<CaptainEffectSettings> settings) : ICaptainEffectsConfig
{
    public IReadOnlyList<CaptainEffectSettings> Settings { get; } = settings;

    /// <summary>
    /// Searches in list order: the first of two entries for a kind wins, and a kind without an
    /// entry throws instead of giving null. For GeneralResolutionAndItemPassiveIncomeBoost the
    /// result has Star as its effect icon and Income as its stat icon.
    /// </summary>
    public CaptainEffectSettings GetSettings(CaptainEffectType effectType) =>
        Settings.FirstOrDefault(s => s.Type == effectType) ?? throw new KeyNotFoundException($"No settings for captain effect {effectType}");

    /// <summary>One entry per kind; the descriptions' placeholders follow the kind's order.</summary>
    public static CaptainEffectsConfig Shipped { get; } = new(
    [
        new(CaptainEffectType.AreaProcessingSpeedBoost, IconName.Duration, IconName.Duration, "CaptainEffect.AreaProcessingSpeed"),
        new(CaptainEffectType.GeneralProcessingSpeedBoost, IconName.Duration, IconName.Duration, "CaptainEffect.GeneralProcessingSpeed"),
        new(CaptainEffectType.AreaItemCostReduction, IconName.Cash, IconName.Cash, "CaptainEffect.AreaItemCost"),
        new(CaptainEffectType.GeneralItemCostReduction, IconName.Cash, IconName.Cash, "CaptainEffect.GeneralItemCost"),
        new(CaptainEffectType.AreaResolutionIncomeBoost, IconName.Income, IconName.Income, "CaptainEffect.AreaResolutionIncome"),
        new(CaptainEffectType.GeneralResolutionIncomeBoost, IconName.Income, IconName.Income, "CaptainEffect.GeneralResolutionIncome"),
        new(CaptainEffectType.GeneralResolutionAndItemPassiveIncomeBoost, IconName.Star, IconName.Income, "CaptainEffect.GeneralResolutionAndItemIncome"),
    ]);
}
