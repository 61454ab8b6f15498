using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Game.TutorialState;

/// <summary>The invisible full-screen cover on the tutorial layer, over the city, the HUD and the panels.</summary>
public sealed class InputBlockerView : Element
{
    public InputBlockerView()
    {
        Name = "TutorialInputBlocker";
        Anchors = Anchors.Stretch;
        HitTest = HitTest.Block;
        Visible = false;
    }

    public bool Enabled
    {
        set => Visible = value;
    }
}
