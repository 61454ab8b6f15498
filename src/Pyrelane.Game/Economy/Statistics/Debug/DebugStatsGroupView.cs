/*
 * Stacks a heading and three figure rows on a card, so that a calculation reads downwards from its
 * two inputs to its output. It calculates nothing itself; whoever holds the block writes the
 * values into its rows.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Economy.Statistics.Debug;

/// <summary>A block of two inputs and the output they give, one line each.</summary>
public sealed class DebugStatsGroupView : Box
{
    public DebugStatsGroupView(string title, (string Name, string Description) input1, (string Name, string Description) input2, (string Name, string Description) output)
    {
        // The title serves both as the element's name and as the visible heading.
        Name = title;
        Color = BoxLooks.Card;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.All(Sizes.SmallGap);
        Layout = StackLayout.Column(4);
        Fit = Fit.Height;
        Input1 = new DebugStatItemView(input1.Name, input1.Description);
        Input2 = new DebugStatItemView(input2.Name, input2.Description);
        Output = new DebugStatItemView(output.Name, output.Description);
        Add(Kit.Text(title, TextLooks.Heading), Input1, Input2, Output);
    }

    public DebugStatItemView Input1 { get; }

    public DebugStatItemView Input2 { get; }

    public DebugStatItemView Output { get; }
}
