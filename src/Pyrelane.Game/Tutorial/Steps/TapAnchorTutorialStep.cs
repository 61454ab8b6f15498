using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Steps;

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
