using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>Pauses or resumes the game's own time, so the city holds still while the chief speaks.</summary>
public sealed class TogglePauseTutorialStep(IDisposer disposer, bool shouldPause, IPauseService pauseService) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        if (shouldPause)
            pauseService.Pause();
        else
            pauseService.Unpause();
        Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, bool, TogglePauseTutorialStep>(scope);
}
