using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>A progression milestone of the game's own form; the front also passes it to the marketing services.</summary>
public sealed class ProgressionMilestoneEventPayload(string progressionMilestone, Dictionary<string, string>? context)
    : IDataPlatformPayload
{
    public string ProgressionMilestone = progressionMilestone;
    public Dictionary<string, string> Context = context ?? [];

    public string GetEventName() => nameof(DataPlatformEventName.ProgressionMilestone);
}
