using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.Shop.Panel;

/// <summary>The gems section: its gem cards in a row that wraps, and a banner while a double-gems pack is still to be had.</summary>
public sealed class GemsShopSectionView : PanelSectionView
{
    public GemsShopSectionView()
    {
        Name = "GemsSection";
        DoubleGemsBanner = Kit.Badge(string.Empty, ButtonLook.Premium);
        DoubleGemsBanner.Name = "DoubleGemsBanner";
        DoubleGemsBanner.Visible = false;
        Insert(1, DoubleGemsBanner);
    }

    public Box DoubleGemsBanner { get; }

    public bool DoubleGemsBannerIsActive
    {
        set => DoubleGemsBanner.Visible = value;
    }
}
