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
        new Probe("a", log, boom).AddTo(disposer);
        new Probe("b", log).AddTo(disposer);

        disposer.Dispose();

        Assert.Equal(["a", "b"], log);
        Assert.Equal([boom], _logger.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Exception));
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
        Assert.True(list.IsDisposed);
    }

    [Fact]
    public void Clearing_a_list_disposes_its_items_and_keeps_it_open()
    {
        var first = new Probe("first");
        var list = new DisposableList { first };

        list.Clear();
        var second = new Probe("second").AddTo(list);

        Assert.Equal((1, 0, 1), (first.Disposals, second.Disposals, list.Count));
    }
}

public sealed class DisposerTypeExtensionsTests
{
    [Theory]
    [InlineData(DisposerType.Project, "<color=#FF00FFFF>Project</color>")]
    [InlineData(DisposerType.GameRoot, "<color=#E66600FF>GameRoot</color>")]
    [InlineData(DisposerType.SubContext, "<color=#E66600FF>SubContext</color>")]
    public void Names_scopes_in_their_console_colour(DisposerType type, string expected) =>
        Assert.Equal(expected, type.ToColoredDisposerName());

    [Fact]
    public void A_value_outside_the_scopes_is_refused() =>
        Assert.Equal("type", Assert.Throws<ArgumentOutOfRangeException>(() => ((DisposerType)9).ToColoredDisposerName()).ParamName);
}
