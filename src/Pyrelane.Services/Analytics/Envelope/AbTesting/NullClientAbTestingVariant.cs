namespace Pyrelane.Services.Analytics.Envelope.AbTesting;

/// <summary>Stands for the absence of a variant.</summary>
public sealed class NullClientAbTestingVariant : IClientAbTestingVariant;
