/*
 * Lays out the staff card of a room and exposes its pieces, with no logic of its own.
 * StaffHiringSectionController writes the texts, turns the two buttons on or off and passes their
 * clicks to the hiring model. Visible acts on Root, so it shows or hides the whole card at once.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.FireStation.Panels.Hiring;

/// <summary>The staff of the room: who they are, their wages, how many crews are hired, and hire and fire.</summary>
public sealed class StaffHiringSectionView
{
    /// <summary>
    /// The person icon only holds the place until the controller sets the sprite from the room's
    /// staff settings, such as the helmet for a garage.
    /// </summary>
    public StaffHiringSectionView() =>
        Root = Kit.Card(
                Icon = Kit.Icon(IconName.Person),
                Kit.CardDetails(
                    NameLabel = Kit.Heading(string.Empty).Named("StaffName"),
                    HiredText = Kit.Paragraph(string.Empty).Named("Hired"),
                    WageText = Kit.Caption(string.Empty).LeftAligned().Named("Wage"),
                    TotalWagesText = Kit.Caption(string.Empty).LeftAligned().Named("TotalWages")),
                Kit.Column(
                    HireButton = Kit.Button(string.Empty).Named("Hire"),
                    FireButton = Kit.Button(string.Empty, ButtonLook.Danger).Named("Fire")))
            .Named("StaffSection");

    public Box Root { get; }

    public Icon Icon { get; }

    public Label NameLabel { get; }

    public Label HiredText { get; }

    public Label WageText { get; }

    public Label TotalWagesText { get; }

    public KitButton HireButton { get; }

    public KitButton FireButton { get; }

    /// <summary>Where the tutorials point to hire.</summary>
    public Element TutorialAnchorHire => HireButton;

    public bool Visible
    {
        get => Root.Visible;
        set => Root.Visible = value;
    }
}
