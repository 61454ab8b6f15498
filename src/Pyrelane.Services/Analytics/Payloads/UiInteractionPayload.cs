/*
 * Carries the names of an interface element and its parent with optional context, which stays null
 * when none is given; the event name follows the DataPlatformEventName member, so renaming that
 * changes it.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>A tap or other interaction with an interface element.</summary>
public sealed class UiInteractionPayload(string parentElement, string userInteractionElement, Dictionary<string, object?>? context)
    : IDataPlatformPayload
{
    public string ParentElement { get; set; } = parentElement;
    public string UserInteractionElement { get; set; } = userInteractionElement;
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.UiInteraction);
}
