namespace Pyrelane.Game.Ads.Mediation;

/// <summary>The mediation account's key and how long to wait before loading again after a failed load.</summary>
public sealed record MediationConfig(string SdkKey, int RetryInterval);
