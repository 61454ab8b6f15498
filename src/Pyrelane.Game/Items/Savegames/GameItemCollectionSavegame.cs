namespace Pyrelane.Game.Items.Savegames;

/// <summary>The game items the player holds, keyed by game item id.</summary>
public sealed class GameItemCollectionSavegame
{
    public Dictionary<int, GameItemSavegame> GameItemSavegames { get; set; } = [];
}
