namespace Pyrelane.Game.Ads.Mediation;

/// <summary>One revenue band: players whose videos earn up to <see cref="UpperLimit"/> per thousand get this segment.</summary>
public sealed record SegmentConfigItem(double UpperLimit, int Segment, IReadOnlyList<int> Values);
