using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.CityUnlock;

/// <summary>Waits for the paying city's cash to rise above the next city's price; exactly the price is not yet enough.</summary>
public sealed class StartCityUnlockTutorialStep(IDisposer disposer, CityUnlockRoute route, CityUnlockPrice price)
    : AbstractStartTutorialModeStep(disposer)
{
    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        var cost = price.Cost(route.CityToUnlock);
        price.Cash(route.CashSourceCity).Where(c => c > cost).Take(1).Subscribe(_ => resolver.Resolve(true)).AddTo(Disposer);
    });

    public sealed class Factory(IScope scope) : Factory<IDisposer, CityUnlockRoute, StartCityUnlockTutorialStep>(scope);
}
