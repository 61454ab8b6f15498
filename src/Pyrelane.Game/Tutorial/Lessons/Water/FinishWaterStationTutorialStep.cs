/*
 * Ends the water-station lesson: the inherited start sets the completion flag of the tutorial
 * entry picked here, then reports the step complete, so this class only chooses which entry is
 * marked.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.Water;

/// <summary>Marks the water-station lesson done.</summary>
public sealed class FinishWaterStationTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.WaterStationTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishWaterStationTutorialStep>(scope);
}
