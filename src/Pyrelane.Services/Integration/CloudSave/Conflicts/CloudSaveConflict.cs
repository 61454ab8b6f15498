namespace Pyrelane.Services.Integration.CloudSave.Conflicts;

/// <summary>One disagreement between the local and the cloud savegame, with the figures analytics hears of.</summary>
public sealed record CloudSaveConflict(CloudSaveConflictType Type, string Message, IReadOnlyDictionary<string, object> TrackingContext);
