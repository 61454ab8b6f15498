namespace Pyrelane.Game.Captains.Tab;

/// <summary>Asks the captain tab to bring a captain's entry into view.</summary>
public sealed record ScrollToCaptainAssignmentOptionEvent(int CaptainId);
