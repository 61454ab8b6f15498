using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>
/// The tab of one station: its short name, or its full name while chosen; a lock while the station is locked, which still
/// answers a click by saying how the station is had.
/// </summary>
public sealed class StatisticsPanelTabButtonView : Element
{
    public StatisticsPanelTabButtonView() =>
        this.Holding(Button = Kit.TabButton(LockIcon = Kit.Icon(IconName.Lock, Sizes.SmallIcon)))
            .Named("StationTab")
            .Chosen(Button, chosen: false);

    public KitButton Button { get; }

    public Label Label => Button.Label!;

    public Element LockIcon { get; }

    public bool IsSelected { get; private set; }

    public bool IsAvailable
    {
        set
        {
            Label.Visible = value;
            LockIcon.Visible = !value;
        }
    }

    /// <summary>A chosen tab is wide enough for the station's name in either language and full height; the others are a little lower.</summary>
    public void SetIsSelected(bool selected)
    {
        IsSelected = selected;
        this.Chosen(Button, selected);
    }
}
