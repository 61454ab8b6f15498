namespace Pyrelane.Game.Items.Savegames;

/// <summary>Whether the platform-exclusive free chest was opened.</summary>
public sealed class PlatformExclusiveLimitedOfferSavegame
{
    public bool HasOpenedFreeChest { get; set; }
}
