namespace Pyrelane.Game.Ads.Mediation;

/// <summary>The device's system memory in megabytes, read once when the game starts.</summary>
public sealed record DeviceMemory(long SystemMemorySizeMb);
