/*
 * Balances all incident types of a station against the limits they share. Raw rates per type are
 * summed as staff per second and scaled to the cooldown rooms, giving the weighed rates; these are
 * summed as calls per second and scaled to the lobby, giving the final rates. Two subscriptions
 * carry this out, the second listening to what the first writes. Within a stage one factor applies
 * to all types, so their proportions are kept.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.CashFlow.Throughput;

/// <summary>The resolution of every type, balanced against the cooldown rooms and the lobby.</summary>
public interface IResolutionThroughputProviderPool
{
    /// <summary>
    /// A fraction capped at 1, not a figure out of 100; 1 means the cooldown rooms keep up with the
    /// raw rates.
    /// </summary>
    IReadOnlyReactiveProperty<double> ProcessedPercentage { get; }

    /// <summary>
    /// The same kind of fraction for the lobby, measured against the weighed rates rather than the
    /// raw ones.
    /// </summary>
    IReadOnlyReactiveProperty<double> AssignedPercentage { get; }

    IReadOnlyReactiveProperty<double> RawThroughputStaffPerSecSum { get; }

    IReadOnlyDictionary<IncidentType, IResolutionThroughputProvider> RawThroughputProviders { get; }

    IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> WeighedThroughputProviders { get; }

    IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> FinalThroughput { get; }
}

/// <summary>
/// Scales every type's resolution down, in proportion, to what the cooldown rooms can cool down and then to what the
/// lobby can take, so no final figure exceeds what the rooms before and after it support.
/// </summary>
public sealed class ResolutionThroughputProviderPool : IResolutionThroughputProviderPool
{
    private readonly ReactiveProperty<double> _processedPercentage = new(0);
    private readonly ReactiveProperty<double> _assignedPercentage = new(0);
    private readonly ReactiveProperty<double> _rawSum = new(0);
    private readonly Dictionary<IncidentType, ReactiveProperty<double>> _weighed = [];
    private readonly Dictionary<IncidentType, ReactiveProperty<double>> _final = [];
    private readonly Dictionary<IncidentType, IResolutionThroughputProvider> _raw = [];

    public ResolutionThroughputProviderPool(
        IFireStationCashFlowProvider bundle,
        IIncidentsConfig config,
        ICityData cityData,
        FireGarageResolutionDurationAdjustmentProvider.Factory adjustments,
        IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var types = Enum.GetValues<IncidentType>();
        // The three dictionaries must be filled for each type before the subscriptions below,
        // whose handlers index them by type.
        foreach (var type in types)
        {
            _raw[type] = new ResolutionThroughputProvider(type, bundle, config, cityData, adjustments, disposer);
            _weighed[type] = new ReactiveProperty<double>(0);
            _final[type] = new ReactiveProperty<double>(0);
        }

        var cooldown = bundle.CooldownRoomsThroughputProvider.StaffPerSecond;
        // The merged values serve only as a signal. The handler reads the current value of each
        // type, since one change alters the share of them all.
        types.Select(t => _raw[t].ProcessedIncidentsPerSecond.Select(static _ => 0)).Merge()
            .Merge(cooldown.Select(static _ => 0))
            .Subscribe(_ =>
            {
                // Calls are multiplied by crew size because the cooldown rooms are measured in
                // staff. Rates of 0.2 with a crew of 4 and 0.1 with a crew of 2 sum to 1.
                _rawSum.Value = types.Sum(t => _raw[t].ProcessedIncidentsPerSecond.Value * config.GetStaffPerVehicle(t));
                // The share must be set before the loop that reads it. Cooldown of 0.5 against a
                // sum of 1 gives 0.5, so 0.2 and 0.1 become 0.1 and 0.05. An empty sum gives 0 and
                // avoids dividing by zero.
                _processedPercentage.Value = _rawSum.Value <= 0 ? 0 : Math.Min(1, cooldown.Value / _rawSum.Value);
                foreach (var type in types)
                    _weighed[type].Value = _raw[type].ProcessedIncidentsPerSecond.Value * _processedPercentage.Value;
            }).AddTo(disposer);
        var lobby = bundle.LobbyIncidentsPerSecondProvider.IncidentsPerSecond;
        types.Select(t => _weighed[t].Select(static _ => 0)).Merge()
            .Merge(lobby.Select(static _ => 0))
            .Subscribe(_ =>
            {
                var total = types.Sum(t => _weighed[t].Value);
                // Here both sides are calls per second, so crew size plays no part. A lobby rate
                // of 0.12 against a total of 0.15 gives 0.8, and the final rates are 0.08 and
                // 0.04.
                _assignedPercentage.Value = total <= 0 ? 0 : Math.Min(1, lobby.Value / total);
                foreach (var type in types)
                    _final[type].Value = _weighed[type].Value * _assignedPercentage.Value;
            }).AddTo(disposer);
        WeighedThroughputProviders = _weighed.ToDictionary(static p => p.Key, static p => (IReadOnlyReactiveProperty<double>)p.Value);
        FinalThroughput = _final.ToDictionary(static p => p.Key, static p => (IReadOnlyReactiveProperty<double>)p.Value);
    }

    public IReadOnlyReactiveProperty<double> ProcessedPercentage => _processedPercentage;

    public IReadOnlyReactiveProperty<double> AssignedPercentage => _assignedPercentage;

    public IReadOnlyReactiveProperty<double> RawThroughputStaffPerSecSum => _rawSum;

    public IReadOnlyDictionary<IncidentType, IResolutionThroughputProvider> RawThroughputProviders => _raw;

    public IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> WeighedThroughputProviders { get; }

    public IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> FinalThroughput { get; }
}
