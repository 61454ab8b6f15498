namespace Pyrelane.Services.Analytics.Envelope.AbTesting;

/// <summary>A variant of a client-side A/B test, compared by identity.</summary>
public interface IClientAbTestingVariant;
