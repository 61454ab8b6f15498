using Pyrelane.Foundation.Reactive;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Testing.RemoteEvents;

/// <summary>
/// A remote-event repository of one group whose events a test sets by hand, as the backend would deliver them; a change
/// reaches the subscribers only when the test publishes it.
/// </summary>
public sealed class FakeRemoteEventRepository<T>(string groupName) : IEventRepository<T>, IDisposable
{
    /// <summary>Publishes a change set to the repository's subscribers.</summary>
    public Subject<RemoteEventRepoChangedEvent<T>> Changes { get; } = new();

    /// <summary>The stored events by server id, changed without telling anyone.</summary>
    public Dictionary<string, IRemoteEvent<T>> Events { get; } = [];

    public string GroupName => groupName;

    public IReadOnlyDictionary<string, IRemoteEvent<T>> RemoteEvents => Events;

    public IObservable<RemoteEventRepoChangedEvent<T>> OnRemoteEventRepoChanged => Changes;

    /// <summary>Stores the events under their server ids, replacing any of the same id, and publishes them as added.</summary>
    public void Add(params IRemoteEvent<T>[] events)
    {
        var change = new RemoteEventRepoChangedEvent<T>();
        foreach (var remote in events)
        {
            Events[remote.ServerId] = remote;
            change.Added.Add(remote);
        }

        Changes.OnNext(change);
    }

    public void Dispose() => Changes.Dispose();
}
