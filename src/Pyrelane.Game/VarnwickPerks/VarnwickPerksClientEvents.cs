using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.VarnwickPerks;

namespace Pyrelane.Game.VarnwickPerks;

/// <summary>
/// The introduction's end and the offer's turn among the start-up popups, for one level scope. Both flags only go from
/// false to true, so the widget is due at most once a level scope: a return from the background brings no second one.
/// </summary>
public sealed class VarnwickPerksClientEvents : IVarnwickPerksClientEventsProvider
{
    private readonly ReactiveProperty<bool> _isTutorialCompleted;
    private readonly ReactiveProperty<bool> _canShowPopupAtStart;

    public VarnwickPerksClientEvents(ITutorialPoolPersistence tutorials, IDisposer disposer)
    {
        _isTutorialCompleted = new ReactiveProperty<bool>(false).AddTo(disposer);
        _canShowPopupAtStart = new ReactiveProperty<bool>(false).AddTo(disposer);
        tutorials[TutorialType.IntroductionTutorial].IsCompleted.Where(static done => done).Take(1)
            .Subscribe(_ => _isTutorialCompleted.Value = true).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsTutorialCompleted => _isTutorialCompleted;

    public IReadOnlyReactiveProperty<bool> CanShowPopupAtStart => _canShowPopupAtStart;

    /// <summary>The start-up popups have reached the offer; later runs find the flag raised and change nothing.</summary>
    public void AllowPopupAtStart() => _canShowPopupAtStart.Value = true;
}
