namespace Pyrelane.Services.Ads;

/// <summary>A segment the mediation account serves its own ad setup to: a key and its values.</summary>
public sealed record MediationSegment(int Key, IReadOnlyList<int> Values);
