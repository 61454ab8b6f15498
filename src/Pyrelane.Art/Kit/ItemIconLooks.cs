using Pyrelane.Art.Palette;
using SkiaSharp;

namespace Pyrelane.Art.Kit;

/// <summary>
/// The colours of an item's icon in a room's row of items, by role: its level badge, its upgrade and lock marks, its
/// background and its picture, following what the player can do with the item. White on the picture leaves it as drawn.
/// </summary>
public static class ItemIconLooks
{
    /// <summary>Green while an upgrade is affordable, else dark blue.</summary>
    public static SKColor Badge(bool canUpgrade) => canUpgrade ? UiColor.Green : UiColor.DarkBlue;

    public static SKColor UpgradeMark(bool canUpgrade, bool selected) =>
        canUpgrade ? UiColor.Green : selected ? UiColor.InactiveBlue : UiColor.White;

    public static SKColor LockMark(bool selected) => selected ? UiColor.InactiveBlue : UiColor.White;

    public static SKColor Background(bool selected, bool bought) =>
        selected ? UiColor.White : !bought ? UiColor.DarkBlue : UiColor.Blue;

    public static SKColor Picture(bool premium, bool selected, bool bought) =>
        premium ? UiColor.Golden : selected ? UiColor.DarkBlue : !bought ? UiColor.InactiveBlue : UiColor.White;
}
