using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>The tab of one station: its number, or its name while chosen; a lock while the station is locked.</summary>
public sealed class StatisticsPanelTabButtonView : Element
{
    private const float InitialWidth = 190;
    private const float InitialHeight = Sizes.TabHeight;

    public StatisticsPanelTabButtonView()
    {
        Name = "StationTab";
        Button = Kit.Button(string.Empty, ButtonLook.Plain);
        Button.Anchors = Anchors.Stretch;
        Button.Fit = Fit.None;
        Button.Size = default;
        Label = Button.Label!;
        LockIcon = Kit.Icon(IconName.Lock, Sizes.SmallIcon);
        Button.Content.Add(LockIcon);
        Add(Button);
        SetIsSelected(false);
    }

    public KitButton Button { get; }

    public Label Label { get; }

    public Element LockIcon { get; }

    public bool IsSelected { get; private set; }

    public bool IsAvailable
    {
        set
        {
            Button.Interactable = value;
            Label.Visible = value;
            LockIcon.Visible = !value;
        }
    }

    /// <summary>
    /// A chosen tab is wide enough for the station's name in either language and full height; the others are a little
    /// lower.
    /// </summary>
    public void SetIsSelected(bool selected)
    {
        IsSelected = selected;
        Button.Look = selected ? ButtonLook.Secondary : ButtonLook.Plain;
        this.Sized(selected ? ChosenWidth : InitialWidth, selected ? InitialHeight : 0.85f * InitialHeight);
    }

    private const float ChosenWidth = 2.4f * InitialWidth;
}
