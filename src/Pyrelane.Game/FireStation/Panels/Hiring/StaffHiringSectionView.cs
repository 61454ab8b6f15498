using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.FireStation.Panels.Hiring;

/// <summary>The staff of the room: who they are, their wages, how many crews are hired, and hire and fire.</summary>
public sealed class StaffHiringSectionView
{
    public StaffHiringSectionView()
    {
        Icon = Kit.Icon(IconName.Person);
        NameLabel = Kit.Heading(string.Empty);
        NameLabel.Name = "StaffName";
        HiredText = Kit.Paragraph(string.Empty);
        HiredText.Name = "Hired";
        WageText = Kit.Caption(string.Empty);
        WageText.Name = "Wage";
        TotalWagesText = Kit.Caption(string.Empty);
        TotalWagesText.Name = "TotalWages";
        foreach (var label in new[] { WageText, TotalWagesText })
            label.Style = label.Style with { Align = Engine.Text.TextAlign.Left };
        HireButton = Kit.Button(string.Empty);
        HireButton.Name = "Hire";
        FireButton = Kit.Button(string.Empty, ButtonLook.Danger);
        FireButton.Name = "Fire";
        var texts = Kit.Column(NameLabel, HiredText, WageText, TotalWagesText).Grow();
        texts.Layout = StackLayout.Column(4, CrossAlign.Stretch);
        Root = Kit.Card(Icon, texts, Kit.Column(HireButton, FireButton));
        Root.Name = "StaffSection";
    }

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
