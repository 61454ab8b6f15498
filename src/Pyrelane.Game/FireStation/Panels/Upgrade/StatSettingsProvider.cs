/*
 * Answers display questions about a stat by looking up its row in the raw mapping on each call, so
 * nothing is cached here. Only the icon can come from elsewhere, namely from the current city's
 * visuals.
 */
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>Which stat rows show, how they read, and their icons; income shows the current city's cash.</summary>
public interface IStatSettingsProvider
{
    bool GetShouldShow(StatType statType);

    CombineMethod ShowAs(StatType statType);

    Art.Icons.IconName GetSprite(StatType statType);
}

/// <inheritdoc cref="IStatSettingsProvider"/>
public sealed class StatSettingsProvider(ICityVisualResourcesProvider cityVisuals, IRawStatSettingsMappingProvider rows) : IStatSettingsProvider
{
    public bool GetShouldShow(StatType statType) => rows.GetStatSettings(statType).ShouldShow;

    public CombineMethod ShowAs(StatType statType) => rows.GetStatSettings(statType).ShowAs;

    /// <summary>
    /// For these two types the Sprite in their mapping row is not consulted, so changing it there
    /// has no effect here.
    /// </summary>
    public Art.Icons.IconName GetSprite(StatType statType) => statType is StatType.ResolutionIncome or StatType.MedicalResolutionIncome
        ? cityVisuals.GetCurrentCashSprite()
        : rows.GetStatSettings(statType).Sprite;
}
