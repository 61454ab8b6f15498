using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.ChoiceCards;

/// <summary>
/// Begins the choice-card lesson at the first moment the player holds choice cards while the game is idle with every
/// panel closed, unless a season waits for its rewards to be collected.
/// </summary>
public sealed class StartChoiceCardsTutorialStep(
    IDisposer disposer, IGameItemCollectionModel items, IGameStateProvider state, IOpenedPanelProvider panels)
    : AbstractStartTutorialModeStep(disposer)
{
    /// <summary>The seasons; a level without them never holds the lesson back for one.</summary>
    [Inject(Optional = true)]
    public ICurrentSeasonPassProvider? Seasons { get; set; }

    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        var cards = items.OfType(GameItemType.CaptainChoiceCards).Select(static i => i.HasAny).ToList();
        var anyCards = cards.Count == 0 ? Observable.Return(false) : cards.CombineLatest(static all => all.Any(static has => has));
        anyCards.CombineLatest(state.IsGameIdle, panels.AllPanelsClosed, SeasonWaits(),
                static (has, idle, closed, waits) => has && idle && closed && !waits)
            .Where(static ready => ready)
            .Take(1)
            .Subscribe(_ => resolver.Resolve(true)).AddTo(Disposer);
    });

    /// <summary>Whether the season of the moment waits for its rewards to be collected.</summary>
    private IObservable<bool> SeasonWaits() => Seasons is not { } seasons
        ? Observable.Return(false)
        : seasons.Current.Select(static current => current.IsPresent
                ? current.Single().State.Select(static s => s == SeasonPassState.PendingRewards)
                : Observable.Return(false))
            .Switch();

    public sealed class Factory(IScope scope) : Factory<IDisposer, StartChoiceCardsTutorialStep>(scope);
}
