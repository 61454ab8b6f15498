using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>How much a station's captains raise the cash of each incident type's calls.</summary>
public interface ICaptainEffectResolutionIncomeBoostProvider
{
    IReadOnlyReactiveProperty<double> GetResolutionIncomeBoost(IncidentType incidentType);
}
