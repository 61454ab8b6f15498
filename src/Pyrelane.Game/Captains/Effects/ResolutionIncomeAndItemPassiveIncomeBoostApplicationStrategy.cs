/*
 * Spreads one captain's bonus over several income stats of the station that holds the assigned
 * room. The room's type plays no part, so each one is applicable. All additions share one
 * lifecycle, and a single reset in Cancel removes them together.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Captains.Effects;

/// <summary>Multiplies the station's fire and medical call income and its items' passive income, wherever it sits.</summary>
public sealed class ResolutionIncomeAndItemPassiveIncomeBoostApplicationStrategy(
    ICaptainEffectModel effect, IFireStationStatsModelPool stats, IIncidentsConfig incidents, IDisposer disposer)
    : ICaptainEffectApplicationStrategy
{
    private readonly ICustomLifecycle _application = CustomLifecycle.Create(disposer);
    private readonly ReadOnlyStatModifier _modifier = new(effect.BonusFactor, StatModType.PercentMultiply, effect);

    public void Apply(AreaId areaId)
    {
        Cancel();
        var station = stats.GetStatsModel(areaId.FireStationId);
        // Runs over the enum itself, so a new incident type is included here once
        // GetResolutionIncomeStat has a stat for it.
        foreach (var type in Enum.GetValues<IncidentType>())
            station.GetStat(incidents.GetResolutionIncomeStat(type)).AddModifier(_modifier, _application);
        station.GetStat(StatType.ItemsPassiveIncome).AddModifier(_modifier, _application);
    }

    public void Cancel() => _application.Reset();

    public bool IsApplicableToArea(AreaType areaType) => true;
}
