namespace Pyrelane.Game.Items;

/// <summary>The amount held of one game item.</summary>
public sealed class GameItemSavegame
{
    public double Amount { get; set; }
}
