/*
 * Carries two counters and two context objects that the caller sets after construction, under a
 * literal event name that is not a DataPlatformEventName member.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>The player moved between levels.</summary>
public sealed class LevelSwitchedPayload : IDataPlatformPayload
{
    public int AppPausesSinceAppStart { get; set; }
    public int LevelSwitchesSinceAppStart { get; set; }
    public object? FromContext { get; set; }
    public object? ToContext { get; set; }

    public string GetEventName() => "LevelSwitched";
}
