using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.ChoiceCards;

/// <summary>The choice-card lesson over the city's captains, with the chief's two dialogs.</summary>
[Requires(typeof(ICaptainModelPool))]
public sealed class ChoiceCardsTutorialInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<ChoiceCardsTutorialModel>().AsInterfacesAndSelf();
        scope.Bind<StartChoiceCardsTutorialStep.Factory>().AsSelf();
        scope.Bind<OpenCaptainsOverviewTutorialStep.Factory>().AsSelf();
        scope.Bind<FinishChoiceCardsTutorialStep.Factory>().AsSelf();
        scope.Bind<ChoiceCardsTutorialSteps>().AsSelf();
    }

    /// <summary>What choice cards are, and how to spend them from the collection.</summary>
    public static TutorialDialogByType Dialogs { get; } = new(TutorialType.ChoiceCardsTutorial,
    [
        new(0, ["ChoiceCardsTutorialText00Page0"]),
        new(1, ["ChoiceCardsTutorialText01Page0"]),
    ]);
}
