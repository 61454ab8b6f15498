namespace Pyrelane.Game.Analytics;

/// <summary>Player statistics that analytics reports.</summary>
public sealed class PlayerStatisticsSavegame
{
    public int AmountOfWatchedAds { get; set; }
}
