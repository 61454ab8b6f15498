namespace Pyrelane.Services.Privacy.Consent;

/// <summary>The player's consent per purpose of the consent framework.</summary>
public sealed record TcfData(IReadOnlyList<TcfPurpose>? Purposes);
