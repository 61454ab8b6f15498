using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.Shop.Panel;

/// <summary>A section whose cards stand one under another.</summary>
public sealed class VerticalShopSectionView : PanelSectionView
{
    public VerticalShopSectionView() => Name = "VerticalSection";
}
