using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>The cash one resolved call of each type pays in the model.</summary>
public interface IResolutionIncomeProvider
{
    IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> CashPerIncident { get; }
}

/// <summary>A call pays its garage's resolution income; a station whose record lacks the garage pays nothing for that type.</summary>
public sealed class ResolutionIncomeProvider : IResolutionIncomeProvider
{
    public ResolutionIncomeProvider(IFireStationCashFlowProvider bundle, IIncidentsConfig config, IDisposer disposer)
    {
        var cash = new Dictionary<IncidentType, IReadOnlyReactiveProperty<double>>();
        foreach (var type in Enum.GetValues<IncidentType>())
        {
            var area = config.GetGarageAreaType(type);
            cash[type] = bundle.FireStationPersistence.Areas.ContainsKey(area)
                ? bundle.StatsValueProvider.GetStatValueObservable(config.GetResolutionIncomeStat(type), area)
                    .CombineLatest(bundle.CaptainEffectResolutionIncomeBoostProvider.GetResolutionIncomeBoost(type), static (c, b) => c * b)
                    .ToReadOnlyReactiveProperty(0).AddTo(disposer)
                : new ReactiveProperty<double>(0);
        }

        CashPerIncident = cash;
    }

    public IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> CashPerIncident { get; }
}
