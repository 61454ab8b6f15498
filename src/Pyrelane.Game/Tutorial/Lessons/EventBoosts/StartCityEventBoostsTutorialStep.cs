using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.EventBoosts;

/// <summary>
/// Begins the event boosts lesson one frame after the player is first both in the event town and idle; it is never
/// skipped. The loaded level must be the town's too: the city is set to the town just before its level is loaded.
/// </summary>
public sealed class StartCityEventBoostsTutorialStep(
    IDisposer disposer, IProgressModel progress, IGameStateProvider gameState, IDispatcher dispatcher)
    : AbstractStartTutorialModeStep(disposer)
{
    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
        progress.CurrentCityId.CombineLatest(gameState.IsGameIdle,
                (city, idle) => city == CityId.EventCity && progress.ActiveCityId == CityId.EventCity && idle)
            .Where(static ready => ready)
            .Take(1)
            .SelectMany(_ => dispatcher.EveryUpdate.Take(1))
            .Subscribe(_ => resolver.Resolve(true))
            .AddTo(Disposer));

    public sealed class Factory(IScope scope) : Factory<IDisposer, StartCityEventBoostsTutorialStep>(scope);
}
