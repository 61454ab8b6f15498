namespace Pyrelane.Game.Chests.Data;

/// <summary>The one-time chests with fixed contents.</summary>
public enum TutorialChestType
{
    InitialTutorialChest = 1,
}
