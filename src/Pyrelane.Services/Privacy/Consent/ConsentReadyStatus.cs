namespace Pyrelane.Services.Privacy.Consent;

/// <summary>What the consent service reports once it is ready.</summary>
public sealed record ConsentReadyStatus(bool ShouldCollectConsent);
