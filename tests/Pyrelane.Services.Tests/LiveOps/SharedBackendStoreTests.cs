using Microsoft.Data.Sqlite;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>
/// Two games on one backend store, as two windows on one folder or a save beside a cloud upload: writes that meet
/// while a third holds the store's lock must each find the other's result, never both take the same version.
/// </summary>
public sealed class SharedBackendStoreTests : IDisposable
{
    private const string Player = "player-1";
    private static readonly DateTime _now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-shared-store").FullName;
    private readonly LocalBackendState _first;
    private readonly LocalBackendState _second;

    public SharedBackendStoreTests()
    {
        _first = new LocalBackendState(_folder, "Testing");
        _second = new LocalBackendState(_folder, "Testing");
        _first.WriteSlot(Player, 0, "the first savegame", "", _now);
    }

    public void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    public void Two_writes_at_once_never_both_take_the_next_version(int? expectedVersion)
    {
        var (fromFirst, fromSecond) = WhileLocked(
            () => _first.WriteSlot(Player, 0, "from the first window", "", _now, expectedVersion),
            () => _second.WriteSlot(Player, 0, "from the second window", "", _now, expectedVersion));

        var stored = _first.Slot(Player, 0)!;
        LocalSlot?[] answers = [fromFirst, fromSecond];
        if (expectedVersion is null)
        {
            // Both went in, one after the other: the slot holds the later one, and each was told its own version.
            Assert.Equal([2, 3], answers.Select(static a => a!.Version).Order());
            Assert.Equal(answers.MaxBy(static a => a!.Version)!.Body, stored.Body);
        }
        else
        {
            // Both expected version 1: one went in, the other is told the slot moved on and can ask again.
            var written = Assert.Single(answers, static a => a is not null);
            Assert.Contains(null, answers);
            Assert.Equal((2, written!.Body), (stored.Version, stored.Body));
        }
    }

    // Starts both writes while another connection holds the store's write lock, so each has begun before either can
    // go on; then lets them run.
    private (T First, T Second) WhileLocked<T>(Func<T> first, Func<T> second)
    {
        using var holder = new SqliteConnection($"Data Source={Path.Combine(_folder, "local-backend.sqlite")};Pooling=False");
        holder.Open();
        Task<T> a, b;
        using (var hold = holder.BeginTransaction(deferred: false))
        {
            a = Task.Factory.StartNew(first, TaskCreationOptions.LongRunning);
            b = Task.Factory.StartNew(second, TaskCreationOptions.LongRunning);
            // Neither can finish while the lock is held; the wait gives both the time to begin.
            Assert.Equal(-1, Task.WaitAny([a, b], TimeSpan.FromMilliseconds(500)));
            hold.Commit();
        }

        Task.WaitAll(a, b);
        return (a.Result, b.Result);
    }
}
