namespace Pyrelane.Game.Presentation;

/// <summary>When the player last opened the statistics panel from the HUD, in UTC.</summary>
public sealed class HudSavegame
{
    public DateTime StatisticsLastSeenDate { get; set; }
}
