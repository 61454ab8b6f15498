/*
 * Stacks an icon over a caption and sizes itself to fit both; the gem picture and the empty amount
 * are only starting values, open to change through IconImage and AmountText before or after the
 * item joins a rewards row.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.EventCities.Selection;

/// <summary>One reward the event can give: its picture and how many.</summary>
public sealed class CitySelectionEventRewardItemView : Element
{
    public CitySelectionEventRewardItemView()
    {
        Name = "EventReward";
        Layout = StackLayout.Column(0);
        Fit = Fit.Both;
        IconImage = new Icon(Icons.Get(IconName.Gem)) { Name = "Icon", Size = new(Sizes.Icon) };
        AmountText = Kit.Caption(string.Empty);
        AmountText.Name = "Amount";
        Add(IconImage, AmountText);
    }

    public Icon IconImage { get; }

    public Label AmountText { get; }
}
