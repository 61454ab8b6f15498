/*
 * Publishes an income factor for each incident type of the config. On each recount triggered by
 * CaptainEffectBoosts, a captain raises either all types or just the one that belongs to the room,
 * depending on the effect kind. The products are finished in a working dictionary before any of
 * them is published.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>Per kind of call, the product of 1 + bonus of the income captains working in the station.</summary>
public sealed class CaptainEffectResolutionIncomeBoostProvider : ICaptainEffectResolutionIncomeBoostProvider
{
    /// <summary>
    /// Returned for types the config does not list, which therefore stay at a factor of 1.
    /// </summary>
    private readonly IReadOnlyReactiveProperty<double> _one = new ReactiveProperty<double>(1);
    private readonly Dictionary<IncidentType, ReactiveProperty<double>> _published = [];

    public CaptainEffectResolutionIncomeBoostProvider(int stationId, IIncidentsConfig incidents, ICaptainModelPool pool, IDisposer disposer)
    {
        foreach (var type in incidents.GetIncidentTypes())
            _published[type] = new ReactiveProperty<double>(1).AddTo(disposer);
        var captains = CaptainEffectBoosts.OfKinds(pool, CaptainEffectType.AreaResolutionIncomeBoost, CaptainEffectType.GeneralResolutionIncomeBoost,
            CaptainEffectType.GeneralResolutionAndItemPassiveIncomeBoost);
        var working = new Dictionary<IncidentType, double>();
        CaptainEffectBoosts.Follow(captains, () =>
        {
            // Starts the published types from 1 again, or each recount would multiply onto the
            // last result.
            foreach (var type in _published.Keys)
                working[type] = 1;
            foreach (var (captain, area) in CaptainEffectBoosts.Working(captains, stationId))
            {
                var factor = 1 + captain.Effect.BonusFactor.Value;
                if (captain.Effect.EffectType == CaptainEffectType.GeneralResolutionAndItemPassiveIncomeBoost)
                {
                    // This kind ignores the room. With a bonus of 0.5 here and another captain's
                    // 0.2 on one type, that type gets 1.5 * 1.2 = 1.8 and the others 1.5.
                    foreach (var type in Enum.GetValues<IncidentType>())
                        working[type] = working.GetValueOrDefault(type, 1) * factor;
                }
                else if (incidents.IsEmergencyStaff(area))
                {
                    // The other two kinds count only in a room of emergency staff, and only for
                    // that room's type.
                    var type = incidents.AreaToIncidentType(area);
                    working[type] = working.GetValueOrDefault(type, 1) * factor;
                }
            }

            foreach (var (type, value) in working)
            {
                // The enum may hold types that the config does not list; they have no property to
                // write to.
                if (_published.TryGetValue(type, out var published))
                    published.Value = value;
            }
        }, disposer);
    }

    public IReadOnlyReactiveProperty<double> GetResolutionIncomeBoost(IncidentType incidentType) =>
        _published.TryGetValue(incidentType, out var factor) ? factor : _one;
}
