namespace Pyrelane.Services.Privacy.Consent;

/// <summary>Which dialog variant the consent service runs.</summary>
public enum ConsentVariant
{
    Default = 0,
    CCPA = 1,
    TCF = 2,
}
