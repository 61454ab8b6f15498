namespace Pyrelane.Services.Analytics.Envelope.Progress;

/// <summary>The player's progress, as an object placed in the envelope.</summary>
public interface IProgressMetadataService : IMetadata
{
    object? GetProgressMetadata();
}
