/*
 * Carries a started task's timestamps and string context, turning a null context argument into an
 * empty dictionary and exposing that same instance read-only through the task payload interface.
 */
namespace Pyrelane.Services.Analytics.Payloads.Tasks;

/// <summary>A station task started. The timestamp is UTC.</summary>
public sealed class TaskStartedEventPayload(DateTime eventTimestamp, DateTime startedTimestamp,
    Dictionary<string, string>? context) : ITaskEventPayload
{
    public DateTime EventTimestamp { get; set; } = eventTimestamp;
    public DateTime StartedTimestamp { get; set; } = startedTimestamp;
    public Dictionary<string, string> Context { get; set; } = context ?? [];

    IReadOnlyDictionary<string, string> ITaskEventPayload.Context => Context;

    public string GetEventName() => "Task Started";
}
