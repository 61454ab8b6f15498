using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>The owned captains that fit the room, or a hint while none does, and the way to the shop's chests.</summary>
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
        ShopButton = Kit.Button(string.Empty, ButtonLook.Primary, IconName.Chest);
        ShopButton.Name = "CaptainTabShop";
        Add(NoOwnedCaptainsGroup, ScrollRect, Kit.CentredRow(ShopButton));
    }

    /// <summary>About three entries tall.</summary>
    public const float ListHeight = (Sizes.LargeIcon + (Sizes.Gap * 2)) * 3;

    public Box NoOwnedCaptainsGroup { get; }

    public Label NoOwnedCaptainsText { get; }

    public ScrollView ScrollRect { get; }

    public Element ContentParent => ScrollRect.Content;

    /// <summary>Opens the shop at its captain chests.</summary>
    public KitButton ShopButton { get; }

    public bool NoCaptainsGroupVisible
    {
        set => NoOwnedCaptainsGroup.Visible = value;
    }
}
