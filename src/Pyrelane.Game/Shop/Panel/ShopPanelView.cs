using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.Shop.Panel;

/// <summary>
/// The main shop: its sections one under another in a list that scrolls, and a notice over them while the device is
/// offline, when nothing can be bought for real money.
/// </summary>
public sealed class ShopPanelView : PanelView
{
    public ShopPanelView()
    {
        var cover = Kit.Dimmer();
        ScrollView = Kit.List();
        ScrollView.Name = "ShopList";
        ScrollView.Height = 1400;
        NoInternetText = Kit.Paragraph(string.Empty);
        NoInternetOverlay = Kit.CardColumn(NoInternetText);
        NoInternetOverlay.Name = "ShopNoInternet";
        NoInternetOverlay.Visible = false;
        var sheet = Kit.BottomSheet(string.Empty, NoInternetOverlay, ScrollView);
        sheet.Name = "ShopPanel";
        Term(sheet.TitleLabel, "Shop.Title");
        Term(NoInternetText, "Shop.NoInternet");
        CloseButton = sheet.CloseButton;
        Add(cover, sheet);
        Style = new DefaultPanelView(this, sheet, sheet.CloseButton, cover);
    }

    public ScrollView ScrollView { get; }

    public Box NoInternetOverlay { get; }

    public Label NoInternetText { get; }

    public Element CloseButton { get; }

    /// <summary>Whether real-money purchases can be made; the notice shows while they cannot.</summary>
    public bool IapsAvailable
    {
        set => NoInternetOverlay.Visible = !value;
    }

    public void AddSection(PanelSectionView section) => ScrollView.Content.Add(section);
}
