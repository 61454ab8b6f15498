namespace Pyrelane.Services.Privacy.Consent;

/// <summary>The consent service's record of one outside service.</summary>
public sealed record ServiceConsent(string TemplateId, bool Status, bool IsEssential);
