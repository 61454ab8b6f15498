/*
 * Pairs a milestone name with a context of free-form values, both fixed by the constructor but
 * replaceable later.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>A progression milestone of the package's own form.</summary>
public sealed class ProgressionMilestonePayload(string progressionMilestone, Dictionary<string, object?>? context = null)
    : IDataPlatformPayload
{
    public string ProgressionMilestone { get; set; } = progressionMilestone;
    /// <summary>
    /// Null becomes a new empty dictionary; a given one is kept by reference.
    /// </summary>
    public Dictionary<string, object?> Context { get; set; } = context ?? [];

    public string GetEventName() => nameof(DataPlatformEventName.ProgressionMilestone);
}
