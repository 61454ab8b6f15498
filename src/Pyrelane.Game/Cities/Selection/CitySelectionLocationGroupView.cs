/*
 * Wraps a column that starts empty; CitySelectionLocationGroupController adds the option views to
 * OptionParent, and the order of adding is the order of the list.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>The regular cities' options, one under the other.</summary>
public sealed class CitySelectionLocationGroupView : Element
{
    public CitySelectionLocationGroupView()
    {
        Name = "Locations";
        OptionParent = Kit.Column();
        OptionParent.Name = "Options";
        Layout = StackLayout.Column();
        Fit = Fit.Height;
        Add(OptionParent);
    }

    public Element OptionParent { get; }
}
