/*
 * Exercises the shell's extension methods for observables, tasks and container bindings, together
 * with the selection model base class. The observable tests push values by hand through subjects
 * or properties and compare the full list of what a subscriber heard, so both missing and surplus
 * notifications fail. The task test is the exception in timing: it has to wait for log lines that
 * may arrive later.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Extensions;
using Pyrelane.Game.Tests.Shell.Services;

namespace Pyrelane.Game.Tests.Shell.Extensions;

public sealed class ExtensionTests
{
    [Fact]
    public void CombineOrEmpty_waits_for_both_sides_and_is_absent_while_either_is()
    {
        var left = new Subject<IOptional<int>>();
        var right = new Subject<IOptional<string>>();
        var seen = new List<string?>();
        // Match turns an absent result into null so that it leaves a visible entry in the list.
        // Left 1 alone yields nothing; an empty right then gives null, right "x" gives "x1" and
        // left 2 gives "x2".
        left.CombineOrEmpty(right, (n, s) => $"{s}{n}").Subscribe(o => seen.Add(o.Match(v => v, () => (string?)null)));

        left.OnNext(Optional.Of(1));
        Assert.Empty(seen);
        right.OnNext(Optional.Empty<string>());
        right.OnNext(Optional.Of("x"));
        left.OnNext(Optional.Of(2));

        Assert.Equal([null, "x1", "x2"], seen);
    }

    [Fact]
    public void SkipValueOnSubscribe_passes_only_later_changes()
    {
        var held = new ReactiveProperty<int>(5);
        // Constructed without a value, unlike the property holding 5. The 5 must be swallowed on
        // subscribing, yet the first value assigned here, 1, must still arrive.
        var empty = new ReactiveProperty<int>();
        var seen = new List<int>();
        held.SkipValueOnSubscribe().Subscribe(seen.Add);
        empty.SkipValueOnSubscribe().Subscribe(seen.Add);
        Assert.Empty(seen);

        held.Value = 6;
        empty.Value = 1;
        Assert.Equal([6, 1], seen);
    }

    [Fact]
    public void SubscribeIfPresent_hears_present_values_only()
    {
        var source = new Subject<IOptional<int>>();
        var seen = new List<int>();
        using var _ = source.SubscribeIfPresent(seen.Add);
        source.OnNext(Optional.Of(3));
        source.OnNext(Optional.Empty<int>());
        // A null reference in place of an optional is passed over like an empty one and must not
        // end the subscription, as the following 4 shows.
        source.OnNext(null!);
        source.OnNext(Optional.Of(4));
        Assert.Equal([3, 4], seen);
    }

    [Fact]
    public async Task SafeFireAndForget_logs_one_line_per_failed_or_cancelled_task_and_nothing_for_a_finished_one()
    {
        var logger = new RecordingLogger();
        // Completion sources keep both tasks pending until after SafeFireAndForget has been
        // called, so the outcome is observed later and not at the call.
        var failing = new TaskCompletionSource();
        var cancelled = new TaskCompletionSource();
        failing.Task.SafeFireAndForget(logger);
        cancelled.Task.SafeFireAndForget(logger);
        Task.CompletedTask.SafeFireAndForget(logger);

        failing.SetException(new InvalidOperationException("boom"));
        cancelled.SetCanceled(TestContext.Current.CancellationToken);
        // Logging may happen on another thread after the task ends, so this polls up to 100 times
        // with 10 ms pauses, about one second, and stops early once two lines exist.
        for (var i = 0; i < 100 && logger.Lines.Count < 2; i++)
            await Task.Delay(10, TestContext.Current.CancellationToken);

        // Three tasks were handed over, so exactly two lines means the finished one logged
        // nothing.
        Assert.Equal(2, logger.Lines.Count);
        var error = Assert.Single(logger.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains($"Task (ID: <color=#00FFFF>{failing.Task.Id}</color>", error.Message);
        Assert.EndsWith("had an exceptionboom", error.Message);
        Assert.Contains(logger.Lines, l => l.Level == LogLevel.Information && l.Message.EndsWith("was cancelled.", StringComparison.Ordinal));
    }

    [Fact]
    public void ForceSelect_tells_again_where_Select_of_the_same_value_does_not()
    {
        var model = new Selection();
        var seen = new List<int>();
        model.Selected.Subscribe(seen.Add);
        // Zero is the default of int but still has to be heard exactly once. The repeated
        // Select(2) adds nothing, and ForceSelect(2) adds the second 2.
        model.Select(0);
        model.Select(2);
        model.Select(2);
        model.ForceSelect(2);
        Assert.Equal([0, 2, 2], seen);
    }

    [Fact]
    public void A_disposable_feature_ends_its_subscriptions_with_its_scope()
    {
        var logger = new RecordingLogger();
        var owner = new Disposer(logger, DisposerType.Level);
        var model = new Selection();
        // Inject ties the model to the owner, so it must come before the owner is disposed;
        // completion of Selected is the visible sign that the subscriptions ended.
        model.Inject(owner);
        var completed = false;
        model.Selected.Subscribe(_ => { }, () => completed = true);

        owner.Dispose();
        Assert.True(completed);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void BindDebug_binds_by_interfaces_and_self_in_debug_builds_only(bool debug, bool bound)
    {
        var build = Stub<IBuildInfoProvider>.With(("IsDebugBuild", _ => debug));
        // Stays null if BindDebug does not hand its binder to the callback, which is how the
        // release case shows that nothing was bound.
        Binder? binder = null;
        using var scope = Scope.CreateRoot("root", b => binder = b.BindDebug<Tool>(build));

        Assert.Equal(bound, binder is not null);
        // Resolving by class and by interface checks both registrations; in the release case both
        // lookups must fail without throwing.
        Assert.Equal(bound, scope.TryResolve<Tool>(out _));
        Assert.Equal(bound, scope.TryResolve<ITool>(out _));
    }

    private sealed class Selection : AbstractSelectionModel<int>;

    private interface ITool;

    private sealed class Tool : ITool;
}
