namespace Pyrelane.Services.Privacy.Consent;

/// <summary>The consent service's configuration data that the game reads.</summary>
public sealed record CmpData(ConsentVariant? ActiveVariant);
