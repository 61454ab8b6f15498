using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Game.Economy.Statistics.BottleneckViews;

/// <summary>A top-level category of the bottleneck section, with its rooms' rows under it.</summary>
public sealed class BottleneckGroupView : BottleneckRowView
{
    private Element? _header;

    public BottleneckGroupView()
        : base("BottleneckGroup", TextLooks.Heading)
    {
        Layout = StackLayout.Column(Sizes.SmallGap);
        Padding = Insets.All(Sizes.SmallGap);
        ContentParent = Kit.Column();
        ContentParent.Name = "Rows";
        ContentParent.Layout = StackLayout.Column(4);
        ContentSpacer = new Element { Name = "Spacer", Height = Sizes.SmallGap };
        ContentParent.Add(ContentSpacer);
        Add(Header, ContentParent);
    }

    protected override Element Header => _header ??= new Element { Name = "Header", Layout = StackLayout.Row(Sizes.SmallGap), Fit = Fit.Height };

    public Element ContentParent { get; }

    /// <summary>The one gap that is moved after the rows of an entry with rows of its own.</summary>
    public Element ContentSpacer { get; }
}
