/*
 * Checks the pool of reusable views that a scope binds: a view is spawned for an owner and goes
 * back when that owner's disposer ends, or earlier by hand. Most tests build a root scope, resolve
 * the pool from it, spawn rows against a Disposer and then dispose that owner to see what the pool
 * does. The private Row counts its resets and records its disposal, so the tests can see what the
 * pool did to it. RowHolder and RowList model a list that lives in the root scope while its rows
 * belong to a child scope.
 */
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Tests.Shell.Panels;

public sealed class ViewPoolTests
{
    private readonly RecordingLogger _logger = new();

    [Fact]
    public void A_return_belongs_to_its_spawn_so_an_old_owner_never_takes_back_a_view_a_new_owner_shows()
    {
        using var scope = Scope.CreateRoot("Root", s => s.BindViewPool(static () => new Row()));
        var pool = scope.Resolve<IViewPool<Row>>();
        var first = new Disposer(_logger, DisposerType.Level);
        var second = new Disposer(_logger, DisposerType.Level);

        var row = pool.Spawn(first);
        pool.DespawnIfSpawned(row);
        // The early return must also take the row's entry out of its first owner. If it stayed
        // there, disposing that owner below would pull the row away from the second one.
        Assert.Equal(0, first.Count);
        var again = pool.Spawn(second);
        Assert.Same(row, again);

        first.Dispose();
        Assert.True(pool.IsSpawned(again));
        second.Dispose();
        Assert.False(pool.IsSpawned(again));
        // One idle view after two spawns shows that a single Row served both owners.
        Assert.Equal((0, 1), (pool.SpawnedCount, pool.InactiveCount));
    }

    [Fact]
    public void Views_are_reset_on_every_spawn_shown_while_out_and_taken_off_their_parent_when_back()
    {
        using var scope = Scope.CreateRoot("Root", s => s.BindViewPool(static () => new Row()));
        var pool = scope.Resolve<IViewPool<Row>>();
        var owner = new Disposer(_logger, DisposerType.Level);
        var list = new Element();

        var row = pool.AsViewFactory().Instantiate(owner, list);
        Assert.Equal((1, true, list), (row.Resets, row.Visible, row.Parent));
        owner.Dispose();
        Assert.Equal((false, null), (row.Visible, row.Parent));

        // The row is already back because its owner ended, so this second return must do nothing.
        // The next spawn then reuses the row and raises its resets from 1 to 2.
        pool.DespawnIfSpawned(row);
        pool.Spawn(new Disposer(_logger, DisposerType.Level));
        Assert.Equal(2, row.Resets);
    }

    [Fact]
    public void A_full_pool_lets_go_of_the_surplus()
    {
        using var scope = Scope.CreateRoot("Root", s => s.BindViewPool(static () => new Row(), maxSize: 2));
        var pool = scope.Resolve<IViewPool<Row>>();
        var owner = new Disposer(_logger, DisposerType.Level);
        // Three rows are out at once although maxSize is 2, so the limit applies to idle views and
        // not to spawned ones. ToList makes the spawns happen here, before the owner is disposed.
        var rows = Enumerable.Range(0, 3).Select(_ => pool.Spawn(owner)).ToList();

        owner.Dispose();

        Assert.Equal(2, pool.InactiveCount);
        Assert.Single(rows, row => row.Disposed);
    }

    [Fact]
    public void An_id_holds_one_view_until_its_owner_ends()
    {
        using var scope = Scope.CreateRoot("Root", s => s.BindViewPool(static () => new Row()));
        var byId = new ByIdViewPool<int, Row>(scope.Resolve<IViewPool<Row>>());
        var owner = new Disposer(_logger, DisposerType.Level);

        var row = byId.Spawn(7, owner);
        Assert.Same(row, byId.GetView(7));
        // Id 7 is still taken by a live owner, so a second spawn throws instead of replacing the
        // view or sharing it.
        Assert.Throws<ArgumentException>(() => byId.Spawn(7, new Disposer(_logger, DisposerType.Level)));

        owner.Dispose();
        Assert.Null(byId.GetView(7));
    }

    [Fact]
    public void Three_city_reloads_leave_the_rows_of_one_city()
    {
        using var root = Scope.CreateRoot("GameRoot", s =>
        {
            s.BindViewPool(static () => new Row());
            s.BindInstance(new RowHolder());
        });
        var holder = root.Resolve<RowHolder>();
        Scope? city = null;
        // Four passes are one first load plus three reloads.
        for (var load = 0; load < 4; load++)
        {
            // The old city ends before the next is built, so its rows leave the list and return to
            // the root's pool first.
            city?.Dispose();
            city = root.CreateChild("Level", s =>
            {
                s.BindDisposers(DisposerType.Level);
                s.BindInstance<Foundation.Logging.IMVPLogger>(_logger);
                s.Bind<RowList>().AsInterfaces();
            });
        }

        // Four loads of three rows would leave 12 if a city's end did not take its rows back.
        Assert.Equal(3, holder.List.Children.Count);
        Assert.Equal(3, root.Resolve<IViewPool<Row>>().SpawnedCount);
        city!.Dispose();
        Assert.Empty(holder.List.Children);
    }

    private sealed class Row : Element, IPooledView, IDisposable
    {
        public int Resets { get; private set; }

        public bool Disposed { get; private set; }

        public void ResetView() => Resets++;

        public void Dispose() => Disposed = true;
    }

    /// <summary>A list that outlives cities, as a HUD does.</summary>
    private sealed class RowHolder
    {
        public Element List { get; } = new();
    }

    /// <summary>A city's rows in the long-lived list.</summary>
    private sealed class RowList(IViewPool<Row> pool, RowHolder holder, IDisposer disposer) : IInitializable
    {
        /// <summary>
        /// Nothing here removes the rows again. They are spawned for the level's disposer, so the
        /// end of the child scope returns them and thereby takes them off the list.
        /// </summary>
        public void Initialize()
        {
            for (var i = 0; i < 3; i++)
                holder.List.Add(pool.Spawn(disposer));
        }
    }
}
