namespace Pyrelane.Game.Analytics.Transactions;

/// <summary>The names analytics gives the chest ids.</summary>
public enum ChestAnalyticKeys
{
    MediumChest = 1,
    HugeChest = 2,
    MegaChest = 3,
    SmallChest = 4,
    AdvancedChest = 5,
}
