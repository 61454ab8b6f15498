/*
 * Holds the time in one writable property, so a test that writes Now moves the current time and
 * the last synced time together; the connection status keeps its enum's default and a forced
 * request changes nothing.
 */
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.LiveOps.ServerClock;

namespace Pyrelane.Game.Tests.EventCities;

/// <summary>A server clock that stands where a test puts it.</summary>
public sealed class SetServerTime(DateTime start) : IServerTimeProvider
{
    public ReactiveProperty<DateTime> Now { get; } = new(start);

    public IReadOnlyReactiveProperty<DateTime> NowUtc => Now;

    public IReadOnlyReactiveProperty<DateTime> LastSyncedServerTimeUtc => Now;

    public IReadOnlyReactiveProperty<ServerTimeConnectionStatus> ConnectionStatus { get; } =
        new ReactiveProperty<ServerTimeConnectionStatus>(default(ServerTimeConnectionStatus));

    public void ForceGetServerTimeRequest()
    {
    }
}
