using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Cards;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>The Gold Pass for sale: what its road holds, the points it adds, and the buy button.</summary>
public sealed class SeasonPassOfferPanelView : PanelView
{
    public SeasonPassOfferPanelView()
    {
        var cover = Kit.Dimmer();
        var intro = Kit.Paragraph(string.Empty);
        Term(intro, "SeasonPassOfferDescription");
        RewardsGrid = Kit.Grid(4);
        RewardsGrid.Name = "PremiumRewards";
        PointsLine = Kit.Paragraph(string.Empty);
        PointsLine.Name = "PointsLine";
        BuyButton = new IapPackageView { Name = "GoldPassBuyButton" };
        var dialog = Kit.Dialog(string.Empty, Kit.CardColumn(intro), RewardsGrid, Kit.CardColumn(PointsLine), BuyButton);
        dialog.Name = "SeasonPassOffer";
        Term(dialog.TitleLabel, "SeasonPassGoldPass");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Element RewardsGrid { get; }

    public Label PointsLine { get; }

    public IapPackageView BuyButton { get; }

    public Tile AddReward(Art.Icons.IconName icon, string amount)
    {
        var tile = Kit.Tile(icon, amount);
        RewardsGrid.Add(tile);
        return tile;
    }

    public void ClearRewards()
    {
        foreach (var child in RewardsGrid.Children.ToArray())
            RewardsGrid.Remove(child);
    }
}
