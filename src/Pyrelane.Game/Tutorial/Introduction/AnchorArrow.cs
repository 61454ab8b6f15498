using System.Reactive.Linq;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>Places the blocking arrow on a registered anchor for as long as it is offered, hiding it while it is not.</summary>
internal static class AnchorArrow
{
    public static void Follow(
        ITutorialAnchors anchors, string name, ArrowSize size, ITutorialArrowModel arrow, IDisposer disposer, Action<IButton>? pressed = null)
    {
        // A press is heard for the whole step: a close button's own press takes its anchor away before it reaches us.
        var heard = new HashSet<IButton>();
        anchors.Find(name).Subscribe(anchor =>
        {
            if (anchor is null)
            {
                arrow.HideArrows();
                return;
            }

            arrow.ShowAtUserInterface(anchor, size);
            if (pressed is not null && anchor.DescendantsAndSelf().OfType<IButton>().FirstOrDefault() is { } button && heard.Add(button))
                button.OnButtonClicked.Subscribe(_ => pressed(button)).AddTo(disposer);
        }).AddTo(disposer);
    }
}
