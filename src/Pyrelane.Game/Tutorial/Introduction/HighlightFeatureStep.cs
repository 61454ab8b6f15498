using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Statistics;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Tasks.Hud;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>
/// Lifts a HUD feature over the lesson's cover, so the player sees it while the chief speaks of it: the statistics
/// bubble, its button off, or the task area. Other features are left as they are.
/// </summary>
public sealed class HighlightFeatureStep(
    IDisposer disposer, FeatureId featureId, StatisticsBubbleView statistics, IEnumerable<ITaskHudDisplayView> tasks)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        switch (featureId)
        {
            case FeatureId.Statistics:
                statistics.SortingLayerId = UiLayer.AboveTutorial;
                statistics.EnableReactiveButton(false);
                break;
            case FeatureId.TaskSystem:
                foreach (var task in tasks)
                    task.SortingLayerId = UiLayer.AboveTutorial;
                break;
        }

        Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, FeatureId, HighlightFeatureStep>(scope);
}
