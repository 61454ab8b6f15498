/*
 * Marks a tutorial as running in the shared ITutorialStateModel on entry and takes the mark away
 * on exit, while subclasses supply the steps. An override of either method must call the base to
 * keep that record.
 */
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial;

/// <summary>The base of every non-blocking tutorial: it only records that it runs; nothing is frozen.</summary>
public abstract class AbstractParallelTutorialOptions(TutorialType tutorialType, ITutorialStateModel tutorialStateModel)
    : IConcreteTutorialOptions
{
    private bool _entered;

    public TutorialType TutorialType => tutorialType;

    /// <summary>
    /// Starts out null despite its type, so it must be assigned before any step uses it.
    /// </summary>
    public ITutorialContext Context { get; set; } = null!;

    public abstract TutorialStepsDTO GetTutorialSteps();

    public virtual void OnEnterTutorialMode()
    {
        _entered = true;
        tutorialStateModel.IsParallelTutorialActive.Value = true;
        tutorialStateModel.ActiveTutorials.Add(tutorialType);
    }

    public virtual void OnExitTutorialMode(bool completed)
    {
        // An exit without an entry, or a second exit, leaves the shared state alone.
        if (!_entered)
            return;
        _entered = false;
        tutorialStateModel.IsParallelTutorialActive.Value = false;
        tutorialStateModel.ActiveTutorials.Remove(tutorialType);
    }
}
