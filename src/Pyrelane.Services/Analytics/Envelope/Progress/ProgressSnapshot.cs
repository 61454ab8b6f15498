namespace Pyrelane.Services.Analytics.Envelope.Progress;

/// <summary>The progress figures of the loaded savegame.</summary>
public sealed record ProgressSnapshot(TimeSpan OverallPlayTime, double Gems, int CurrentCity, int HighestUnlockedCityId);
