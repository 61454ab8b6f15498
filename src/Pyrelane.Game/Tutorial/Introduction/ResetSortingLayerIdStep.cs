/*
 * Undoes a feature's highlight in one pass: Start picks the views by feature id, resets their
 * sorting layer and completes before it returns. A feature id without a case changes no view and
 * still completes, so the sequence can go on.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Statistics;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Tasks.Hud;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>Puts a feature lifted by <see cref="HighlightFeatureStep"/> back in its place.</summary>
public sealed class ResetSortingLayerIdStep(
    IDisposer disposer, FeatureId featureId, StatisticsBubbleView statistics, IEnumerable<ITaskHudDisplayView> tasks)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        switch (featureId)
        {
            case FeatureId.Statistics:
                statistics.ResetSortingLayerId();
                // Resetting the layer is not enough for the bubble: its button is switched on here
                // too.
                statistics.EnableReactiveButton(true);
                break;
            case FeatureId.TaskSystem:
                foreach (var task in tasks)
                    task.ResetSortingLayerId();
                break;
        }

        Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, FeatureId, ResetSortingLayerIdStep>(scope);
}
