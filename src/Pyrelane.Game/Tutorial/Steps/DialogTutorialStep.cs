using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>Shows one of a tutorial's dialogs and completes after its last page; a dialog without pages completes at once.</summary>
public sealed class DialogTutorialStep(IDisposer disposer, TutorialType tutorialType, int dialogTextId, ITutorialDialogModel dialogModel)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        dialogModel.DialogCompleted.Subscribe(_ => Complete()).AddTo(Disposer);
        dialogModel.ShowDialog(tutorialType, dialogTextId);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, TutorialType, int, DialogTutorialStep>(scope);
}
