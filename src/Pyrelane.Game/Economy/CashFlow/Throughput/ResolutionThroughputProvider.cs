/*
 * Joins the two rooms that one incident type passes through into a single rate. The constructor
 * builds the garage and equipment providers itself, publishes them by source type and takes the
 * lower of their rates as the result. The pool creates one of these per type and scales its rate
 * further.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.CashFlow.Throughput;

/// <summary>Calls of one type per second the equipment room and the garage together handle.</summary>
public interface IResolutionThroughputProvider
{
    /// <summary>
    /// Calls per second, before any limit from the cooldown rooms or the lobby.
    /// </summary>
    IReadOnlyReactiveProperty<double> ProcessedIncidentsPerSecond { get; }

    /// <summary>
    /// The same instances that feed the combined rate, so comparing their values shows which room
    /// is the bottleneck.
    /// </summary>
    IReadOnlyDictionary<ThroughputSourceType, IResolutionThroughputSource> ThroughputSources { get; }

    /// <summary>
    /// Typed more closely than the dictionary entry, to give access to the rate without staff
    /// efficiency.
    /// </summary>
    IGarageThroughputProvider GarageThroughputProvider { get; }
}

/// <summary>The slower of the garage and the equipment room, for one incident type.</summary>
public sealed class ResolutionThroughputProvider : IResolutionThroughputProvider
{
    public ResolutionThroughputProvider(
        IncidentType incidentType,
        IFireStationCashFlowProvider bundle,
        IIncidentsConfig config,
        ICityData cityData,
        FireGarageResolutionDurationAdjustmentProvider.Factory adjustments,
        IDisposer disposer)
    {
        GarageThroughputProvider = new GarageThroughputProvider(incidentType, bundle, config, cityData, adjustments, disposer);
        var equipment = new EquipmentThroughputProvider(incidentType, bundle, config, cityData, disposer);
        ThroughputSources = new Dictionary<ThroughputSourceType, IResolutionThroughputSource>
        {
            [ThroughputSourceType.Garage] = GarageThroughputProvider,
            [ThroughputSourceType.Equipment] = equipment,
        };
        // A call needs both rooms, so the slower one decides: a garage at 0.025 and an equipment
        // room at 0.2 give 0.025. A station that lacks either room gets 0.
        ProcessedIncidentsPerSecond = GarageThroughputProvider.IncidentsPerSecond
            .CombineLatest(equipment.IncidentsPerSecond, bundle.StaffEfficiencyProvider.ResolutionEfficiency[incidentType],
                static (garage, room, _) => Math.Min(garage, room))
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> ProcessedIncidentsPerSecond { get; }

    public IReadOnlyDictionary<ThroughputSourceType, IResolutionThroughputSource> ThroughputSources { get; }

    public IGarageThroughputProvider GarageThroughputProvider { get; }
}
