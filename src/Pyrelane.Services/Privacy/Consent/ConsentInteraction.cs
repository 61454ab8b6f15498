namespace Pyrelane.Services.Privacy.Consent;

/// <summary>How the player left the consent dialog.</summary>
public enum ConsentInteraction
{
    AcceptAll = 0,
    DenyAll = 1,
    Granular = 2,
    NoInteraction = 3,
}
