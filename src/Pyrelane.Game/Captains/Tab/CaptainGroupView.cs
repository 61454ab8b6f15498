using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>The owned captains that fit the room, or a hint while none does.</summary>
public sealed class CaptainGroupView : Element
{
    public CaptainGroupView()
    {
        Name = "CaptainGroup";
        Fit = Fit.Height;
        Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Stretch);
        NoOwnedCaptainsText = Kit.Paragraph(string.Empty);
        NoOwnedCaptainsGroup = Kit.CardColumn(NoOwnedCaptainsText);
        NoOwnedCaptainsGroup.Name = "NoCaptainsHint";
        ScrollRect = Kit.List();
        ScrollRect.Height = ListHeight;
        Add(NoOwnedCaptainsGroup, ScrollRect);
    }

    /// <summary>About three entries tall.</summary>
    public const float ListHeight = (Sizes.LargeIcon + (Sizes.Gap * 2)) * 3;

    public Box NoOwnedCaptainsGroup { get; }

    public Label NoOwnedCaptainsText { get; }

    public ScrollView ScrollRect { get; }

    public Element ContentParent => ScrollRect.Content;

    public bool NoCaptainsGroupVisible
    {
        set => NoOwnedCaptainsGroup.Visible = value;
    }
}
