namespace Pyrelane.Services.Analytics.Payloads.Purchases;

/// <summary>Where a purchase offer was shown from and whether the game forced it.</summary>
public sealed record IapImpressionSource(bool Forced, string? UIElement, string? UIElementTrigger);
