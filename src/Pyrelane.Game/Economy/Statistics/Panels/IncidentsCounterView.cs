/*
 * Lays out one card line of icon, title and count; it computes nothing, and
 * IncidentsCounterController sets all three.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>A row that counts the station's calls in some states.</summary>
public sealed class IncidentsCounterView : Box
{
    public IncidentsCounterView()
    {
        Name = "IncidentsCounter";
        Color = BoxLooks.Card;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.Symmetric(Sizes.Gap, Sizes.SmallGap);
        Layout = StackLayout.Row(Sizes.Gap);
        Fit = Fit.Height;
        Icon = Kit.Icon(IconName.Phone, Sizes.SmallIcon);
        Text = Kit.Text(string.Empty, TextLooks.Line).Grow();
        // A new view reads 0 until the controller writes its first count, whereas the title starts
        // empty.
        Count = Kit.Text("0", TextLooks.Figure);
        Add(Icon, Text, Count);
    }

    public Icon Icon { get; }

    public Label Text { get; }

    public Label Count { get; }
}
