namespace Pyrelane.Game.Chests.Data;

/// <summary>The looks of a chest's opening; they differ in shape and ornament, not only colour.</summary>
public enum ChestSkin
{
    SmallChest = 0,
    AdvancedChest = 1,
    MegaChest = 2,
    EventChest = 3,
}
