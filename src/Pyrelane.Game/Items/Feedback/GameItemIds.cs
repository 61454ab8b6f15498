namespace Pyrelane.Game.Items.Feedback;

/// <summary>The game item ids the game itself grants; ids 604 and 700 are kept for items still to come.</summary>
public static class GameItemIds
{
    public const int Gems = 400;
    public const int Cash = 1301;
}
