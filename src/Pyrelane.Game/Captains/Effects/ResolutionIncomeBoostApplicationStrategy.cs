/*
 * Puts a captain's bonus on the income stat of the incident type that belongs to the assigned
 * room, and removes it by resetting the lifecycle it was added under.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Captains.Effects;

/// <summary>Multiplies the call income of the room's kind of call by 1 + the live bonus.</summary>
public sealed class ResolutionIncomeBoostApplicationStrategy(
    ICaptainEffectModel effect, IFireStationStatsModelPool stats, IIncidentsConfig incidents, IDisposer disposer)
    : ICaptainEffectApplicationStrategy
{
    private readonly ICustomLifecycle _application = CustomLifecycle.Create(disposer);
    private readonly ReadOnlyStatModifier _modifier = new(effect.BonusFactor, StatModType.PercentMultiply, effect);

    public void Apply(AreaId areaId)
    {
        Cancel();
        // Two steps, room type to incident type to stat; CaptainEffectModel checks
        // IsApplicableToArea first, so just emergency staff rooms get here.
        var stat = incidents.GetResolutionIncomeStat(incidents.AreaToIncidentType(areaId.AreaType));
        stats.GetStatsModel(areaId.FireStationId).GetStat(stat).AddModifier(_modifier, _application);
    }

    public void Cancel() => _application.Reset();

    public bool IsApplicableToArea(AreaType areaType) => incidents.IsEmergencyStaff(areaType);
}
