/*
 * Lays out a sale's section as a countdown card above two columns, one for gem packs and one for
 * chests. The columns start empty and are filled through the two add methods, which can be called
 * again with the same entries to change their order.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.Shop.Panel;

/// <summary>A sale's section: the sale's countdown, then its gem packs, then its chests.</summary>
public sealed class DiscountEventShopSectionView : PanelSectionView
{
    private readonly Element _gems;
    private readonly Element _chests;

    public DiscountEventShopSectionView()
    {
        Name = "DiscountEventSection";
        TimerText = Kit.Text(string.Empty, TextLooks.Heading);
        TimerText.Name = "SaleCountdown";
        _gems = Kit.Column();
        _gems.Name = "SaleGems";
        _gems.Fit = Fit.Height;
        _chests = Kit.Column();
        _chests.Name = "SaleChests";
        _chests.Fit = Fit.Height;
        AddToContent(Kit.CardColumn(TimerText));
        AddToContent(_gems);
        AddToContent(_chests);
    }

    public Label TimerText { get; }

    public string RemainingTime
    {
        set => TimerText.Text = value;
    }

    public void AddToGemsContainer(Element entry)
    {
        // Leaving the old parent first puts a card that is already here at the end. With A and B
        // in place, adding B and then A gives B, A.
        entry.Parent?.Remove(entry);
        _gems.Add(entry);
    }

    public void AddToChestsContainer(Element entry)
    {
        entry.Parent?.Remove(entry);
        _chests.Add(entry);
    }
}
