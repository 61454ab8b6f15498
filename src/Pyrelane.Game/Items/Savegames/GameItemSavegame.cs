namespace Pyrelane.Game.Items.Savegames;

/// <summary>The amount held of one game item.</summary>
public sealed class GameItemSavegame
{
    public double Amount { get; set; }
}
