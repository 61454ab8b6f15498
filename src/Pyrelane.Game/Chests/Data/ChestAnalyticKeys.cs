namespace Pyrelane.Game.Chests.Data;

/// <summary>The analytics names of the chest ids.</summary>
public enum ChestAnalyticKeys
{
    MediumChest = 1,
    HugeChest = 2,
    MegaChest = 3,
    SmallChest = 4,
    AdvancedChest = 5,
}
