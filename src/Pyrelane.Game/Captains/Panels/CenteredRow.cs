using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>A row that keeps its one child at its own width in the middle of a stretched column.</summary>
public static class CenteredRow
{
    public static Element Of(Element child)
    {
        ArgumentNullException.ThrowIfNull(child);
        var row = new Element { Name = "Centered", Layout = StackLayout.Row(0) with { Main = MainAlign.Center }, Fit = Fit.Height };
        row.Add(child);
        return row;
    }
}
