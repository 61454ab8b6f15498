namespace Pyrelane.Services.Analytics.Envelope.AbTesting;

/// <summary>The A/B groups of the player, as an object placed in the envelope.</summary>
public interface IAbTestMetadataService : IMetadata
{
    object? CurrentAbTestMetadata { get; }
}
