namespace Pyrelane.Services.Ads;

/// <summary>One shown or loaded ad, as the mediation service describes it.</summary>
public sealed record MediationAdInfo(
    string AdUnitIdentifier, string NetworkName, string NetworkPlacement, string Placement, string CreativeIdentifier,
    double Revenue);
