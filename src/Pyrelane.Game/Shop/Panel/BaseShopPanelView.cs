using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.Shop.Panel;

/// <summary>
/// A shop: its sections one under another in a list that scrolls, and a notice over them while the device is offline,
/// when nothing can be bought for real money. The main shop and the event shop differ only in their title.
/// </summary>
public abstract class BaseShopPanelView : PanelView
{
    protected BaseShopPanelView(string name, string titleTerm)
    {
        var cover = Kit.Dimmer();
        ScrollView = Kit.List();
        ScrollView.Name = "ShopList";
        ScrollView.Height = Sizes.ShopListHeight;
        NoInternetText = Kit.Paragraph(string.Empty);
        NoInternetOverlay = Kit.CardColumn(NoInternetText);
        NoInternetOverlay.Name = "ShopNoInternet";
        NoInternetOverlay.Visible = false;
        var sheet = Kit.BottomSheet(string.Empty, NoInternetOverlay, ScrollView);
        sheet.Name = name;
        Term(sheet.TitleLabel, titleTerm);
        Term(NoInternetText, "Shop.NoInternet");
        CloseButton = sheet.CloseButton;
        Add(cover, sheet);
        Style = new DefaultPanelView(this, sheet, sheet.CloseButton, cover);
    }

    public ScrollView ScrollView { get; }

    public Box NoInternetOverlay { get; }

    public Label NoInternetText { get; }

    public Element CloseButton { get; }

    /// <summary>Where a lesson points at the close button.</summary>
    public Element TutorialAnchorCloseButton => CloseButton;

    /// <summary>Whether real-money purchases can be made; the notice shows while they cannot.</summary>
    public bool IapsAvailable
    {
        set => NoInternetOverlay.Visible = !value;
    }

    public void AddSection(PanelSectionView section) => ScrollView.Content.Add(section);
}
