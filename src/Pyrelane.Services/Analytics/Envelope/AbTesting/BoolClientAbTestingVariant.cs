namespace Pyrelane.Services.Analytics.Envelope.AbTesting;

/// <summary>A variant that carries one flag.</summary>
public sealed class BoolClientAbTestingVariant(bool variant) : IClientAbTestingVariant
{
    public bool Variant { get; set; } = variant;
}
