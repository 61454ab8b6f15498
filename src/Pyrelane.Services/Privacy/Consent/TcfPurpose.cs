namespace Pyrelane.Services.Privacy.Consent;

/// <summary>One purpose of the consent framework; <see cref="Consent"/> is null when the player gave no answer.</summary>
public sealed record TcfPurpose(int Id, bool? Consent);
