namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>What the developer console may do to an event repository.</summary>
public interface IDebugEventRepository<TAppearance>
{
    /// <summary>Stores the local events among the added ones and publishes the change as it came.</summary>
    void DebugForcePublishRemoteEventRepoChangedEvent(RemoteEventRepoChangedEvent<TAppearance> eventArgs);
}
