using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Game.Presentation.Localization;
using SkiaSharp;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>
/// One item of the row: its picture, a level badge once it is owned, and the lock or the buy mark while it is not,
/// each in the kit's colour for what the player can do with the item.
/// </summary>
public sealed class SelectableItemIconView
{
    public SelectableItemIconView()
    {
        Tile = Kit.Tile(IconName.Plus, string.Empty);
        Tile.Name = "ItemIcon";
        Badge = Kit.Badge(string.Empty, ButtonLook.Accent).At(Anchors.Bottom, 0, -6);
        Badge.Name = "Level";
        LockIcon = Kit.Icon(IconName.Lock, Sizes.SmallIcon).At(Anchors.TopRight, -6, 6);
        UpgradeIcon = Kit.Icon(IconName.LevelUp, Sizes.SmallIcon).At(Anchors.TopRight, -6, 6);
        foreach (var mark in new Element[] { LockIcon, UpgradeIcon, Badge })
        {
            mark.IgnoreLayout = true;
            mark.HitTest = HitTest.None;
            Tile.Add(mark);
        }

        Tile.Label!.Visible = false;
        SetLevelText(0, false, false);
        SetState(0, false, false, false, false);
    }

    public Tile Tile { get; }

    public ReactiveButton Button => Tile;

    /// <summary>Where the tutorials point to select this item.</summary>
    public Element TutorialAnchorButton => Tile;

    public Icon LockIcon { get; }

    public Icon UpgradeIcon { get; }

    /// <summary>The level badge under the picture.</summary>
    public Box Badge { get; }

    public IconName Sprite
    {
        set
        {
            if (Tile.IconElement is { } icon)
                icon.Sprite = Icons.Get(value);
        }
    }

    public string LevelText => Badge.Children.OfType<Label>().First().Text;

    /// <summary>The colour the picture is drawn in; white leaves it as drawn.</summary>
    public SKColor PictureColor { get; private set; }

    public SKColor BackgroundColor { get; private set; }

    public SKColor UpgradeMarkColor { get; private set; }

    public SKColor LockMarkColor { get; private set; }

    public bool Selected => Tile.Selected;

    /// <summary>
    /// The badge shows from level 1: the top level's name at the maximum, else the level, with the arrow in front while
    /// an upgrade is affordable; green then, else dark blue.
    /// </summary>
    public void SetLevelText(int level, bool canUpgrade, bool isMaxLevel)
    {
        Badge.Visible = level > 0;
        Badge.Color = ItemIconLooks.Badge(canUpgrade);
        var text = isMaxLevel ? ParamLocalization.GetTranslatedText("AreaPanel.MaxLevel", false) : ParamLocalization.LevelX(level);
        Badge.Children.OfType<Label>().First().Text = canUpgrade ? PanelText.LevelUpArrow + text : text;
    }

    /// <summary>
    /// An item is bought from level 1. The upgrade mark shows on an item not bought that can be, the lock on one that
    /// cannot yet; the background, the picture and both marks take the colours of the item's state.
    /// </summary>
    public void SetState(int level, bool canUpgrade, bool selected, bool isUnlockable, bool isPremium)
    {
        var bought = level >= 1;
        UpgradeIcon.Visible = !bought && isUnlockable;
        LockIcon.Visible = !bought && !isUnlockable;
        UpgradeMarkColor = ItemIconLooks.UpgradeMark(canUpgrade, selected);
        LockMarkColor = ItemIconLooks.LockMark(selected);
        BackgroundColor = ItemIconLooks.Background(selected, bought);
        PictureColor = ItemIconLooks.Picture(isPremium, selected, bought);
        UpgradeIcon.Tint = UpgradeMarkColor;
        LockIcon.Tint = LockMarkColor;
        Tile.Selected = selected;
        Tile.Fill = BackgroundColor;
        if (Tile.IconElement is { } picture)
            picture.Tint = PictureColor == BoxLooks.Untinted ? null : PictureColor;
    }
}
