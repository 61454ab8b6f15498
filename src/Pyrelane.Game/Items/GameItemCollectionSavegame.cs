namespace Pyrelane.Game.Items;

/// <summary>The game items the player holds, keyed by game item id.</summary>
public sealed class GameItemCollectionSavegame
{
    public Dictionary<int, GameItemSavegame> GameItemSavegames { get; set; } = [];
}

/// <summary>The amount held of one game item.</summary>
public sealed class GameItemSavegame
{
    public double Amount { get; set; }
}
