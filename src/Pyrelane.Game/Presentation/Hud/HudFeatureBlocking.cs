using System.Reactive.Linq;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>
/// The HUD's say over the blockers: while the introduction runs the task system and the statistics are held back,
/// and in the event city the task system always is. It writes only when the introduction starts or ends, so a
/// tutorial step that unblocks a feature in between keeps it unblocked, and never frees the event city's tasks.
/// </summary>
public static class HudFeatureBlocking
{
    public static IDisposable Apply(IFeatureBlockerCollectionModel blockers, IObservable<bool> introductionActive, bool isEventCity) =>
        introductionActive.DistinctUntilChanged().Subscribe(active =>
        {
            blockers[FeatureId.TaskSystem].SetIsBlocking(active || isEventCity);
            blockers[FeatureId.Statistics].SetIsBlocking(active);
        });
}
