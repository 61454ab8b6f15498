namespace Pyrelane.Services.Analytics.Payloads.Purchases;

/// <summary>What started a purchase; nothing fills it yet, so both members are always null.</summary>
public sealed class IapInitiationDto
{
    public string? InitiationUIElement { get; }
    public IapImpressionSource? ImpressionSource { get; }
}
