namespace Pyrelane.Game.Items.Feedback;

/// <summary>The game item ids the game itself grants; id 700 is kept for an item still to come.</summary>
public static class GameItemIds
{
    public const int Gems = 400;
    public const int Cash = 1301;
}
