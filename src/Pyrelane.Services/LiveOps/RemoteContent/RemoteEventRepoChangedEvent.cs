/*
 * Gathers events in three lists that the repository fills while handling a synchronisation,
 * publishing the result only if HasChanges finds an entry.
 */
namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>What one synchronisation changed in one group's events.</summary>
public sealed class RemoteEventRepoChangedEvent<TAppearance>
{
    public List<IRemoteEvent<TAppearance>> Added { get; } = [];

    public List<IRemoteEvent<TAppearance>> Updated { get; } = [];

    public List<IRemoteEvent<TAppearance>> Deleted { get; } = [];

    public bool HasChanges => Added.Count + Updated.Count + Deleted.Count > 0;
}
