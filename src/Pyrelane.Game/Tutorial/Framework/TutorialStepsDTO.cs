namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>The steps a tutorial hands to its model; the intermediate ones may be made lazily, one at a time.</summary>
public sealed class TutorialStepsDTO(
    IStartTutorialStep? startTutorialStep, IEndTutorialStep? endTutorialStep,
    IEnumerable<IIntermediateTutorialStep>? intermediateSteps)
{
    public IStartTutorialStep? StartTutorialStep { get; } = startTutorialStep;

    public IEndTutorialStep? EndTutorialStep { get; } = endTutorialStep;

    public IEnumerable<IIntermediateTutorialStep>? IntermediateSteps { get; } = intermediateSteps;

    /// <summary>The start step, the intermediate steps in order, then the end step.</summary>
    public IEnumerable<ITutorialStep> GetSequence()
    {
        if (StartTutorialStep is null || EndTutorialStep is null || IntermediateSteps is null)
            throw new InvalidOperationException("TutorialStepsDTO does not contain required steps!");
        return Sequence(StartTutorialStep, IntermediateSteps, EndTutorialStep);
    }

    private static IEnumerable<ITutorialStep> Sequence(
        IStartTutorialStep start, IEnumerable<IIntermediateTutorialStep> intermediates, IEndTutorialStep end)
    {
        yield return start;
        foreach (var step in intermediates)
            yield return step;
        yield return end;
    }
}
