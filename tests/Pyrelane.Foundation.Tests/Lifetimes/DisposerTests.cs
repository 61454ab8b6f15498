/*
 * Checks the disposer, the plain list of disposables and the coloured names of disposer types.
 * Items go in through Add, AddTo or OnDisposal and are disposed in the order they were added,
 * unless Release lets go of them first. The two containers differ on failure: the disposer logs an
 * exception, while a list without a handler throws it after disposing everything. Probes write to
 * a shared log when disposed, so one list shows both order and repetition.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Foundation.Tests.Lifetimes;

public sealed class DisposerTests
{
    private readonly RecordingLogger _logger = new();

    [Fact]
    public void Disposes_in_registration_order_once_and_late_items_at_once()
    {
        var log = new List<string>();
        var disposer = new Disposer(_logger, DisposerType.Level);
        new Probe("a", log).AddTo(disposer);
        disposer.OnDisposal(() => log.Add("b"));
        new Probe("c", log).AddTo(disposer);

        disposer.Dispose();
        disposer.Dispose();
        // Added after disposal, so the item is disposed during the call instead of being kept; the
        // action below likewise runs at once.
        var late = new Probe("late", log).AddTo(disposer);
        disposer.OnDisposal(() => log.Add("late action"));

        Assert.Equal(["a", "b", "c", "late", "late action"], log);
        Assert.Equal(1, late.Disposals);
    }

    [Fact]
    public void An_item_that_throws_is_logged_and_the_rest_are_still_disposed()
    {
        var log = new List<string>();
        var boom = new InvalidOperationException("boom");
        var disposer = new Disposer(_logger, DisposerType.SubContext, "BattleInstaller");
        // The failing probe comes first, so reaching "b" proves that the rest of the pass goes on.
        new Probe("a", log, boom).AddTo(disposer);
        new Probe("b", log).AddTo(disposer);

        disposer.Dispose();

        Assert.Equal(["a", "b"], log);
        Assert.Equal([boom], _logger.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Exception));
        // The name given to the disposer appears in the message, which tells a reader whose item
        // failed.
        Assert.Contains("BattleInstaller", _logger.Lines[0].Message);
    }

    [Fact]
    public void Rejects_null_and_returns_what_it_registers()
    {
        var disposer = new Disposer(_logger, DisposerType.Game);
        var probe = new Probe("a");

        Assert.Throws<ArgumentNullException>(() => disposer.Add(null!));
        Assert.Same(probe, probe.AddTo(disposer));
    }

    [Fact]
    public void A_released_item_is_no_longer_held_nor_disposed()
    {
        var disposer = new Disposer(_logger, DisposerType.Level);
        var kept = new Probe("kept").AddTo(disposer);
        var released = new Probe("released").AddTo(disposer);

        Assert.True(disposer.Release(released));
        // The first release gave up the only hold, so a second finds nothing.
        Assert.False(disposer.Release(released));
        disposer.Dispose();

        Assert.Equal((1, 0), (kept.Disposals, released.Disposals));
    }

    [Fact]
    public void A_list_without_error_handler_disposes_everything_then_throws()
    {
        var log = new List<string>();
        var list = new DisposableList { new Probe("a", log, new InvalidOperationException("a")), new Probe("b", log) };

        var thrown = Assert.Throws<InvalidOperationException>(list.Dispose);

        Assert.Equal("a", thrown.Message);
        Assert.Equal(["a", "b"], log);
        // The list counts as disposed even though Dispose threw.
        Assert.True(list.IsDisposed);
    }

    [Fact]
    public void Clearing_a_list_disposes_its_items_and_keeps_it_open()
    {
        var first = new Probe("first");
        var list = new DisposableList { first };

        list.Clear();
        var second = new Probe("second").AddTo(list);

        // Unlike disposal, Clear leaves the list open, so the second item is held and not disposed
        // on arrival.
        Assert.Equal((1, 0, 1), (first.Disposals, second.Disposals, list.Count));
    }

    // Short lists are searched, long ones indexed and packed: each size lets go of items in several orders, one of
    // them held twice, and what stays is counted, listed and disposed in the order it was added.
    [Theory]
    [InlineData(3, "every other")]
    [InlineData(12, "every other")]
    [InlineData(40, "every other")]
    [InlineData(12, "front half")]
    [InlineData(40, "front half")]
    [InlineData(40, "from the back")]
    public void Items_let_go_of_leave_the_rest_in_order(int size, string order)
    {
        var log = new List<string>();
        var probes = Enumerable.Range(0, size).Select(i => new Probe(i.ToString(), log)).ToList();
        var list = new DisposableList();
        foreach (var probe in probes)
            list.Add(probe);
        // Holds item 1 a second time, at the end of the list.
        list.Add(probes[1]);
        // With size 12, "every other" releases 1, 3, 5 up to 11 and "front half" 0 to 5. With size
        // 40, "from the back" releases 39 down to 13, so there item 1 is not released and keeps
        // both of its holds.
        var released = order switch
        {
            "every other" => probes.Where((_, i) => i % 2 == 1).ToList(),
            "front half" => probes.Take(size / 2).ToList(),
            _ => probes.Skip(size / 3).Reverse().ToList(),
        };

        foreach (var probe in released)
            Assert.True(list.Release(probe));
        var twice = list.Contains(probes[1]);
        var kept = probes.Except(released).Select(p => p.ToString()).ToList();
        // The remaining second hold belongs at the end. For size 3 this gives 0, 2, 1; from the
        // back, "1" is listed both at its first place and here.
        if (twice)
            kept.Add("1");

        Assert.True(twice, "the second hold of an item outlives the first");
        Assert.Equal(kept.Count, list.Count);
        Assert.Equal(kept, list.Select(p => p.ToString()));
        // Item 1 is left out because its second hold rightly remains after a release.
        var stillHeld = released.Where(p => p != probes[1] && list.Contains(p)).Select(p => p.ToString());
        Assert.Equal([], stillHeld);
        list.Dispose();
        Assert.Equal(kept, log);
    }

    [Fact]
    public void Items_that_come_and_go_cost_no_garbage_once_the_list_has_grown()
    {
        var list = new DisposableList();
        var lasting = Enumerable.Range(0, 20).Select(i => new Probe("lasting" + i)).ToList();
        var passing = Enumerable.Range(0, 30).Select(i => new Probe("passing" + i)).ToArray();
        foreach (var probe in lasting)
            list.Add(probe);
        void ComeAndGo()
        {
            foreach (var probe in passing)
                list.Add(probe);
            foreach (var probe in passing)
                list.Release(probe);
        }
        // A first round lets the list grow its storage, so the measured round can only show the
        // cost of adding and releasing.
        ComeAndGo();

        // Counts this thread's allocations only, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ComeAndGo();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Compared after the measurement because the queries allocate; the lasting items must
        // still be in their original order.
        Assert.Equal(lasting.Select(p => p.ToString()), list.Select(p => p.ToString()));
    }
}

/// <summary>
/// Checks the markup that names a disposer type in colour. GameRoot and SubContext share a colour,
/// so only the text tells them apart.
/// </summary>
public sealed class DisposerTypeExtensionsTests
{
    [Theory]
    [InlineData(DisposerType.Project, "<color=#FF00FFFF>Project</color>")]
    [InlineData(DisposerType.GameRoot, "<color=#E66600FF>GameRoot</color>")]
    [InlineData(DisposerType.SubContext, "<color=#E66600FF>SubContext</color>")]
    public void Names_scopes_in_their_console_colour(DisposerType type, string expected) =>
        Assert.Equal(expected, type.ToColoredDisposerName());

    /// <summary>
    /// An enum can hold any number through a cast, so an undefined value must raise an exception
    /// that names the parameter instead of yielding a nameless label.
    /// </summary>
    [Fact]
    public void A_value_outside_the_scopes_is_refused() =>
        Assert.Equal("type", Assert.Throws<ArgumentOutOfRangeException>(() => ((DisposerType)9).ToColoredDisposerName()).ParamName);
}
