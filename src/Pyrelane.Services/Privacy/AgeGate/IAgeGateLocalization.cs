namespace Pyrelane.Services.Privacy.AgeGate;

/// <summary>The texts of the age prompt in the current language.</summary>
public interface IAgeGateLocalization
{
    string GetTitleText();

    string GetCertifyAboveAgeText();

    string GetCertifyTermsAndConditionsText();

    string GetSelectYourAgeText();

    string GetConfirmingPrivacyPolicyText();

    string GetConfirmText();

    string GetUnderAgeText() => "";

    string GetEnterAgeText() => "";
}
