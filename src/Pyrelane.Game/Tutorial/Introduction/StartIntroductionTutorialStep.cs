using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>The introduction's first step: it lets the lesson run at once.</summary>
public sealed class StartIntroductionTutorialStep(IDisposer disposer) : AbstractStartTutorialModeStep(disposer)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, StartIntroductionTutorialStep>(scope);
}
