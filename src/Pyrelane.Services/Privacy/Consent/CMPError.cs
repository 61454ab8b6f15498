namespace Pyrelane.Services.Privacy.Consent;

/// <summary>Why the consent dialog cannot be used; misspellings are kept as stored names.</summary>
public enum CMPError
{
    None = 0,
    NoInternet = 1,
    CMPNotAvailabelInEditor = 2,
    CMPNotAvailable = 3,
    CMPInvalidConfig = 4,
}
