using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;

namespace Pyrelane.Game.Economy.Statistics.BottleneckViews;

/// <summary>One row below a category, indented by its depth.</summary>
public sealed class BottleneckItemView : BottleneckRowView
{
    public BottleneckItemView()
        : base("BottleneckRow", TextLooks.Line)
    {
    }

    protected override Element Header => this;

    /// <summary>The row's left indent.</summary>
    public float Indentation
    {
        set => Padding = Padding with { Left = Sizes.SmallGap + value };
    }
}
