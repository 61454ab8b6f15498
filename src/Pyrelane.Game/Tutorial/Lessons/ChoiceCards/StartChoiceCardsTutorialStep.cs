using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.ChoiceCards;

/// <summary>
/// Begins the choice-card lesson at the first moment the player holds choice cards while the game is idle with every
/// panel closed and no reward waits to be shown, unless a season waits for its rewards to be collected or no captain is
/// owned yet (the captains button the lesson points at shows only with one, and an arrow at nothing would hold the screen). The idle wait
/// begins afresh when the cards arrive: cards are granted a moment before their reward panel opens, and a game that
/// was idle until then would otherwise let the lesson begin in that moment, its blocker over the panel's Collect.
/// </summary>
public sealed class StartChoiceCardsTutorialStep(
    IDisposer disposer, IGameItemCollectionModel items, IGameStateProvider state, IOpenedPanelProvider panels,
    IGameItemVisualFeedbackProcessorFacade feedback, ICaptainModelPool captains)
    : AbstractStartTutorialModeStep(disposer)
{
    /// <summary>The seasons; a level without them never holds the lesson back for one.</summary>
    [Inject(Optional = true)]
    public ICurrentSeasonPassProvider? Seasons { get; set; }

    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        // Every arrival of cards, not only the first, starts the idle wait again.
        var cards = items.OfType(GameItemType.CaptainChoiceCards).Select(static i => i.Amount).ToList();
        var held = cards.Count == 0 ? Observable.Return(0.0) : cards.CombineLatest(static all => all.Sum());
        var idleSinceCards = held.DistinctUntilChanged()
            .Select(amount => amount > 0 ? state.GameStayedIdleForFrames(0) : Observable.Return(false))
            .Switch();
        idleSinceCards.CombineLatest(panels.AllPanelsClosed, feedback.IsShowing, SeasonWaits(), captains.AnyCaptainsOwned,
                static (idle, closed, showing, waits, owned) => idle && closed && !showing && !waits && owned)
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
