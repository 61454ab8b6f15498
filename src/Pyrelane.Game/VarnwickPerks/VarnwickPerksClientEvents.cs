using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Tutorial;
using Pyrelane.Services.VarnwickPerks;

namespace Pyrelane.Game.VarnwickPerks;

/// <summary>
/// The introduction's end and the offer's turn among the start-up popups, for one level scope. The introduction's
/// flag only goes from false to true; the popups' flag is raised at every run of start-up popups that reaches the offer.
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

    /// <summary>
    /// The start-up popups have reached the offer. Each run raises the flag anew, so the offer hears every run and
    /// decides by the session whether its widget is due.
    /// </summary>
    public void AllowPopupAtStart()
    {
        _canShowPopupAtStart.Value = false;
        _canShowPopupAtStart.Value = true;
    }
}
