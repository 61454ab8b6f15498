namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>When the current play session began.</summary>
public interface ISessionMetadata : IMetadata
{
    DateTime? CurrentSessionStartClientTimeUtc { get; }

    void SetCurrentSessionTimeUtcToNow();
}
