namespace Pyrelane.Services.Privacy.AgeGate;

/// <summary>The eight texts of the age prompt.</summary>
public sealed record AgeGateTexts(
    string Title,
    string CertifyAboveAge,
    string CertifyTermsAndConditions,
    string SelectYourAge,
    string ConfirmingPrivacyPolicy,
    string Confirm,
    string UnderAge,
    string EnterAge);
