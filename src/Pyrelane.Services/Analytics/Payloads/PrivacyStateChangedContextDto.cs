namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>How often the privacy panel was shown and why; nothing fills it.</summary>
public sealed class PrivacyStateChangedContextDto
{
    public int PanelShownAmount { get; }
    public string? Reason { get; }
}
