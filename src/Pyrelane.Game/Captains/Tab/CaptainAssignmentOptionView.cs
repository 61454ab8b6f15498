using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>An owned captain that fits the room; while it works elsewhere it says where.</summary>
public sealed class CaptainAssignmentOptionView : AssignedCaptainView
{
    public CaptainAssignmentOptionView()
        : base("CaptainTab.Assign", ButtonLook.Primary)
    {
        Name = "CaptainOption";
        RoomIcon = Kit.Icon(IconName.Info, Sizes.SmallIcon);
        WorkingText = Kit.Text(string.Empty, TextLooks.Muted);
        // The room and station stay on one line, shrinking to fit, so the entry keeps the height of its portrait.
        RoomNameText = Kit.Text(string.Empty, TextLooks.RowName);
        WorkingTextGroup = Kit.Row(RoomIcon, Kit.Column(WorkingText, RoomNameText).Grow());
        WorkingTextGroup.Name = "WorkingHere";
        Details.Add(WorkingTextGroup);
    }

    public Element WorkingTextGroup { get; }

    public Icon RoomIcon { get; }

    public Label WorkingText { get; }

    /// <summary>"Garage, Station 1": the room and its station.</summary>
    public Label RoomNameText { get; }

    public Element TutorialAnchorAssignButton => Button;

    public bool WorkingTextVisible
    {
        set => WorkingTextGroup.Visible = value;
    }

    /// <summary>While assigned elsewhere the button moves the captain here, else it assigns it.</summary>
    public bool Assigned { get; set; }
}
