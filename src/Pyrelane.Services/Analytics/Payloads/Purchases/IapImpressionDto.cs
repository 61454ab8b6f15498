namespace Pyrelane.Services.Analytics.Payloads.Purchases;

/// <summary>How an offer was presented.</summary>
public sealed record IapImpressionDto(string? ImpressionType, IapImpressionSource? ImpressionSource);
