using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.FireStation.Bubbles;

/// <summary>
/// Shows the station bubbles from the moment the first station runs, the end of the introduction, so the next station
/// stands on the HUD as the next goal with its price and how much of it is saved, long before it can be paid. The
/// station lesson still waits for the moment it can be paid to point at it.
/// </summary>
public sealed class StationBubblesAfterIntroduction(ITutorialPoolPersistence tutorials, IOccursOncePersistence flags, IDisposer disposer)
    : IInitializable
{
    public void Initialize() =>
        tutorials[TutorialType.IntroductionTutorial].IsCompleted.Where(static done => done).Take(1)
            .Subscribe(_ => flags.ShouldShowFirestationsHUD.Value = true).AddTo(disposer);
}
