using System.Globalization;

namespace Pyrelane.Services.Privacy.AgeGate;

/// <summary>The game's age-prompt texts, with the privacy-policy and terms links as clickable link tags.</summary>
public sealed class DataPrivacyAgeGateLocalization(ITermLookup terms, PrivacyLinks links) : IAgeGateLocalization
{
    public string GetTitleText() => terms.Get("DataPrivacyTitle");

    public string GetCertifyAboveAgeText() => terms.Get("AgeGateCertifyAboveAge");

    public string GetCertifyTermsAndConditionsText() => WithLinks("AgeGateCertifyTermsAndConditions");

    public string GetSelectYourAgeText() => terms.Get("AgeGateSelectYourAge");

    public string GetConfirmingPrivacyPolicyText() => WithLinks("AgeGateConfirmingPrivacyPolicyText");

    public string GetConfirmText() => terms.Get("Confirm");

    /// <summary>A label wrapped in a link tag whose id is the address, underlined so it reads as something to tap.</summary>
    public static string Link(string address, string label) => $"<link=\"{address}\"><u>{label}</u></link>";

    /// <summary>A translation with a stray brace is shown as it is rather than failing the prompt.</summary>
    private string WithLinks(string term)
    {
        var text = terms.Get(term);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text,
                Link(links.PrivacyPolicyUrl, terms.Get("PrivacyPolicy")), Link(links.TermsUrl, terms.Get("TermsConditions")));
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
