namespace Pyrelane.Services.Analytics.Payloads.Purchases;

/// <summary>Why a purchase failed; nothing fills it yet, so every member is always null.</summary>
public sealed class IapFailDto
{
    public string? Step { get; }
    public string? Reason { get; }
    public string? ErrorCode { get; }
    public string? ErrorMessage { get; }
    public IapImpressionSource? ImpressionSource { get; }
}
