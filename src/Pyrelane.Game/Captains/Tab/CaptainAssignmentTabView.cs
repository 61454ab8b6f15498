/*
 * Stacks the slot of the assigned captain above the group of candidates, in a stretched column
 * that takes its height from its contents. It has no behaviour of its own:
 * CaptainAssignmentTabController hands both parts to their controllers.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>The area panel's captain tab: the captain working here, and the captains that could.</summary>
public sealed class CaptainAssignmentTabView : Element
{
    public CaptainAssignmentTabView()
    {
        Name = "CaptainTab";
        Fit = Fit.Height;
        Layout = StackLayout.Column(Sizes.Gap, CrossAlign.Stretch);
        AssignedCaptainView = new AssignedCaptainView("CaptainTab.Unassign", ButtonLook.Danger);
        CaptainGroupView = new CaptainGroupView();
        Add(AssignedCaptainView, CaptainGroupView);
    }

    public AssignedCaptainView AssignedCaptainView { get; }

    public CaptainGroupView CaptainGroupView { get; }
}
