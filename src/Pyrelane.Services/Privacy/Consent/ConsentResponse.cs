namespace Pyrelane.Services.Privacy.Consent;

/// <summary>The player's answer in the consent dialog.</summary>
public sealed record ConsentResponse(ConsentInteraction Interaction, IReadOnlyList<ServiceConsent> Consents);
