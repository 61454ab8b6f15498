using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Interface;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>A step that reports its completion once, through the subject every step shares.</summary>
public abstract class TutorialStepBase(IDisposer disposer) : IIntermediateTutorialStep
{
    private readonly Subject<ITutorialStep> _onCompleted = new();
    private bool _completed;

    public IObservable<ITutorialStep> OnCompleted => _onCompleted;

    protected IDisposer Disposer => disposer;

    public abstract void Start();

    /// <summary>Reports the step finished; only the first report counts, so a step never skips the one after it.</summary>
    protected void Complete()
    {
        if (_completed)
            return;
        _completed = true;
        _onCompleted.OnNext(this);
    }
}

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

/// <summary>Gives the player cash in the current city, so the next purchase the tutorial asks for is affordable.</summary>
public sealed class GiveCashTutorialStep(IDisposer disposer, double amount, ICashPersistence cash) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        cash.Cash.Value += amount;
        Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, double, GiveCashTutorialStep>(scope);
}

/// <summary>Gives the player gems.</summary>
public sealed class GiveGemsTutorialStep(IDisposer disposer, double amount, IGemsPersistence gems) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        gems.Gems.Value += amount;
        Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, double, GiveGemsTutorialStep>(scope);
}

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

/// <summary>
/// Points the blocking tutorials' arrow at a button that a view has registered as a tutorial anchor, and completes
/// when the player taps it: the arrow's mask lets only that tap through. It waits for an anchor that is not there yet.
/// </summary>
public sealed class TapAnchorTutorialStep(
    IDisposer disposer, string anchorName, ArrowSize size, ITutorialAnchors anchors, ITutorialArrowModel arrowModel, IMVPLogger logger)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        // A press is heard for the whole step: a close button's own press may take its anchor away before it reaches us.
        var heard = new HashSet<IButton>();
        anchors.Find(anchorName).Subscribe(anchor =>
        {
            if (anchor is null)
            {
                arrowModel.HideArrows();
                return;
            }

            if (anchor.DescendantsAndSelf().OfType<IButton>().FirstOrDefault() is not { } button)
            {
                logger.Error("Tutorial anchor {0} holds no button to tap", anchorName);
                return;
            }

            arrowModel.ShowAtUserInterface(anchor, size);
            if (!heard.Add(button))
                return;
            button.OnButtonClicked.Subscribe(_ =>
            {
                arrowModel.HideArrows();
                Complete();
            }).AddTo(Disposer);
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, string, ArrowSize, TapAnchorTutorialStep>(scope);
}
