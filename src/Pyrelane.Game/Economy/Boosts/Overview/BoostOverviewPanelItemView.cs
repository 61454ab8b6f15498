/*
 * Builds one card and passes its properties straight through to the icon, the labels and the
 * element's visibility, so no state is kept twice. The panel view makes its fixed rows from it,
 * and the panel controller makes one per consumable boost.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Economy.Boosts.Overview;

/// <summary>A row of the boost overview panel: the boost's icon, its name and what it adds.</summary>
public sealed class BoostOverviewPanelItemView : Element
{
    public BoostOverviewPanelItemView(IconName icon = IconName.Income)
    {
        Name = "BoostOverviewRow";
        Fit = Fit.Height;
        Layout = StackLayout.Column(0);
        Add(Kit.Card(
            StatusIcon = Kit.Icon(icon, Sizes.SmallIcon),
            NameLabel = Kit.Paragraph(string.Empty).Named("BoostOverviewRowName").Grow(),
            NumberLabel = Kit.Heading(string.Empty).Named("BoostOverviewRowNumber")));
    }

    public Icon StatusIcon { get; }

    public Label NameLabel { get; }

    public Label NumberLabel { get; }

    public IconName Icon
    {
        set => StatusIcon.Sprite = Icons.Get(value);
    }

    public string RowName
    {
        get => NameLabel.Text;
        set => NameLabel.Text = value;
    }

    public string Number
    {
        get => NumberLabel.Text;
        set => NumberLabel.Text = value;
    }

    /// <summary>Moves the row under another element, keeping its own placement there.</summary>
    public new Element? Parent
    {
        get => base.Parent;
        set
        {
            // Detaching comes first so that the row does not hang under two parents; null only
            // detaches. The property hides the base one, so code that holds the row as an Element
            // does not reach this setter.
            base.Parent?.Remove(this);
            value?.Add(this);
        }
    }

    /// <summary>
    /// Hiding leaves the row among its parent's children, where it still takes up an index.
    /// </summary>
    public bool Enabled
    {
        get => Visible;
        set => Visible = value;
    }
}
