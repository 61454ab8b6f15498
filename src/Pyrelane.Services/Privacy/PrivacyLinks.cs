namespace Pyrelane.Services.Privacy;

/// <summary>The addresses that the age prompt's texts link to.</summary>
public sealed record PrivacyLinks(string PrivacyPolicyUrl, string TermsUrl);
