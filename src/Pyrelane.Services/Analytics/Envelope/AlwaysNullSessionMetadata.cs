namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>The session provider used when the game binds none: it never knows a start time.</summary>
public sealed class AlwaysNullSessionMetadata : ISessionMetadata
{
    public DateTime? CurrentSessionStartClientTimeUtc => null;

    public void SetCurrentSessionTimeUtcToNow()
    {
    }
}
