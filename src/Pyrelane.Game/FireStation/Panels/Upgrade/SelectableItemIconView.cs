using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using SkiaSharp;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>One item of the row: its picture, a level badge, and the lock or the buy mark while it is not owned.</summary>
public sealed class SelectableItemIconView
{
    public SelectableItemIconView()
    {
        Tile = Kit.Tile(IconName.Plus, string.Empty);
        Tile.Name = "ItemIcon";
        LockIcon = Kit.Icon(IconName.Lock, Sizes.SmallIcon).At(Anchors.TopRight, -6, 6);
        UpgradeIcon = Kit.Icon(IconName.LevelUp, Sizes.SmallIcon).At(Anchors.TopRight, -6, 6);
        foreach (var mark in new[] { LockIcon, UpgradeIcon })
        {
            mark.IgnoreLayout = true;
            mark.HitTest = HitTest.None;
            Tile.Add(mark);
        }
    }

    public Tile Tile { get; }

    public ReactiveButton Button => Tile;

    /// <summary>Where the tutorials point to select this item.</summary>
    public Element TutorialAnchorButton => Tile;

    public Icon LockIcon { get; }

    public Icon UpgradeIcon { get; }

    public IconName Sprite
    {
        set
        {
            if (Tile.IconElement is { } icon)
                icon.Sprite = Icons.Get(value);
        }
    }

    public bool LevelVisible { get; private set; }

    public string LevelText => Tile.Label?.Text ?? string.Empty;

    public SKColor BadgeColor { get; private set; }

    public bool Selected => Tile.Selected;

    public void SetLevelText(string text, bool visible, SKColor badge)
    {
        LevelVisible = visible;
        BadgeColor = badge;
        if (Tile.Label is { } label)
        {
            label.Text = visible ? text : string.Empty;
            label.Style = label.Style with { Color = badge };
        }
    }

    public void SetState(bool showUpgradeMark, bool showLockMark, bool selected, SKColor imageTint, SKColor? upgradeMarkTint = null)
    {
        UpgradeIcon.Visible = showUpgradeMark;
        UpgradeIcon.Tint = upgradeMarkTint;
        LockIcon.Visible = showLockMark;
        Tile.Selected = selected;
        if (Tile.IconElement is { } icon)
            icon.Alpha = imageTint == UiColor.InactiveBlue ? 0.55f : 1;
    }
}
