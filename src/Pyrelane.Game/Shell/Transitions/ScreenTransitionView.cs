using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Transitions;

/// <summary>The cover: one opaque sheet over the whole window that also swallows presses while it is up.</summary>
public sealed class ScreenTransitionView : Element
{
    public ScreenTransitionView()
    {
        Name = "ScreenTransition";
        Anchors = Anchors.Stretch;
        HitTest = HitTest.None;
        FadingImage = new Box { Name = "Cover", Color = BoxLooks.Cover, Anchors = Anchors.Stretch, Alpha = 0 };
        Add(FadingImage);
        Visible = false;
    }

    public Box FadingImage { get; }

    // Over panels and tutorials, below the stand-ins' dialogs and the developer console.
    [Inject]
    public void Construct(InterfaceRoot root) => root.Layer(UiLayer.PanelsAboveTutorial).Add(this);
}
