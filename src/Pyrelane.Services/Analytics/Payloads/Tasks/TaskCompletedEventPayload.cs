/*
 * Carries a finished task's timestamps, its two durations in seconds and its string context; a
 * null context argument becomes an empty dictionary.
 */
namespace Pyrelane.Services.Analytics.Payloads.Tasks;

/// <summary>A station task was completed.</summary>
public sealed class TaskCompletedEventPayload(DateTime eventTimestamp, DateTime completedTimestamp, double secondsToComplete,
    double playtimeSecondsToComplete, Dictionary<string, string>? context) : ITaskEventPayload
{
    public DateTime EventTimestamp { get; set; } = eventTimestamp;
    public DateTime CompletedTimestamp { get; set; } = completedTimestamp;
    public double SecondsFromStartToComplete { get; set; } = secondsToComplete;
    public double PlaytimeSecondsToComplete { get; set; } = playtimeSecondsToComplete;
    public Dictionary<string, string> Context { get; set; } = context ?? [];

    /// <summary>
    /// Explicit because the public property's mutable type cannot satisfy the interface's read-only
    /// one; both return the same instance.
    /// </summary>
    IReadOnlyDictionary<string, string> ITaskEventPayload.Context => Context;

    public string GetEventName() => "Task Completed";
}
