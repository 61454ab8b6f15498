using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>A new play session began; carries no members.</summary>
public sealed class SessionStartPayload : IDataPlatformPayload
{
    public string GetEventName() => nameof(DataPlatformEventName.SessionStart);
}
