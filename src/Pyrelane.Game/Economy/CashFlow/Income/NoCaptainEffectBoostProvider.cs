using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>
/// The captain factors of a station while no captain can be assigned: every factor stays 1, so the figures are those
/// of the station alone.
/// </summary>
public sealed class NoCaptainEffectBoostProvider :
    ICaptainEffectProcessingSpeedBoostProvider, ICaptainEffectResolutionIncomeBoostProvider, ICaptainEffectItemPassiveIncomeBoostProvider
{
    private readonly IReadOnlyReactiveProperty<double> _one = new ReactiveProperty<double>(1);

    public IReadOnlyReactiveProperty<double> ItemsPassiveIncomeBoost => _one;

    public IReadOnlyReactiveProperty<double> GetProcessingSpeedBoost(StatType statType) => _one;

    public IReadOnlyReactiveProperty<double> GetResolutionIncomeBoost(IncidentType incidentType) => _one;
}
