namespace Pyrelane.Services.Privacy;

/// <summary>The privacy rules that apply to the player.</summary>
public enum DataPrivacyRegulation
{
    None = 0,
    GDPR = 1,
    CCPA = 2,
    COPPA = 3,
    TCF = 4,
}
