/*
 * Checks extension operators over reactive properties, collections and plain streams: filters,
 * and/or/sum combinations, change detection, entry watching, tuples, persistence and optionals. A
 * ReactiveProperty tells its current value to a new subscriber, so many expected lists begin with
 * an entry made before any write, while a Subject stays silent until something is sent. Writing an
 * equal value to a property notifies nobody unless forced. The tests list or count what arrives,
 * and two small private classes at the end make disposal visible.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Foundation.Tests.Reactive;

public sealed class ReactivePropertyExtensionsTests
{
    [Fact]
    public void Flag_filters_keep_the_value_given_at_subscription()
    {
        var flag = new ReactiveProperty<bool>(true);
        var trues = new List<bool>();
        var negated = new List<bool>();
        using var a = flag.IfTrue().Subscribe(trues.Add);
        using var b = flag.Negate().Subscribe(negated.Add);
        var falses = 0;
        using var c = flag.IfFalse().Subscribe(_ => falses++);

        flag.Value = false;
        flag.Value = true;

        Assert.Equal([true, true], trues);
        Assert.Equal([false, true, false], negated);
        Assert.Equal(1, falses);
        // Zero passes the filter: only null is dropped, not the default value of the type.
        Assert.Equal([0, 1], new int?[] { null, 0, 1 }.ToObservable().IfNotNull().Select(v => v!.Value).ToEnumerable());
    }

    [Fact]
    public void And_combination_answers_at_once_and_repeats_with_every_input_value()
    {
        var p = new ReactiveProperty<bool>(true);
        var q = new ReactiveProperty<bool>(false);
        var seen = new List<bool>();
        using var _ = p.CombineUsingAnd(q).Subscribe(seen.Add);

        q.Value = true;
        // Equal to the value p already holds, so nothing is sent. The forced write below does
        // send, and the unchanged result true is repeated rather than suppressed.
        p.Value = true;
        q.SetValueAndForceNotify(true);

        Assert.Equal([false, true, true], seen);
        // With no other inputs the receiver itself is returned, not a wrapper around it.
        Assert.Same(p, p.CombineUsingOr());
        Assert.Same(p, ((IObservable<bool>)p).CombineUsingAnd());
    }

    [Fact]
    public void Sequence_forms_answer_for_all_inputs_and_never_for_none()
    {
        var flags = new[] { new ReactiveProperty<bool>(false), new ReactiveProperty<bool>(true) };
        var and = new List<bool>();
        var or = new List<bool>();
        var none = 0;
        using var a = flags.CombineUsingAnd().Subscribe(and.Add);
        using var b = flags.CombineUsingOr().Subscribe(or.Add);
        // Counts values and completion alike, so 0 means that an empty set of inputs gives a
        // stream that stays entirely silent.
        using var c = Array.Empty<IObservable<bool>>().CombineUsingOr().Subscribe(_ => none++, () => none++);

        flags[0].Value = true;

        Assert.Equal([false, true], and);
        Assert.Equal([true, true], or);
        Assert.Equal(0, none);
    }

    [Fact]
    public void Sums_wrap_in_the_variadic_form_and_fail_in_the_sequence_form()
    {
        var big = new ReactiveProperty<int>(int.MaxValue);
        var one = new ReactiveProperty<int>(1);
        var wrapped = new List<int>();
        Exception? error = null;
        using var a = big.CombineToSum(one).Subscribe(wrapped.Add);
        using var b = new IObservable<int>[] { big, one }.CombineToSum().Subscribe(_ => { }, e => error = e);

        big.Value = 5;

        // int.MaxValue + 1 wraps to int.MinValue, then 5 + 1 gives 6. In the sequence form that
        // same first sum reaches the subscriber as an error instead of a value.
        Assert.Equal([int.MinValue, 6], wrapped);
        Assert.IsType<OverflowException>(error);
    }

    [Fact]
    public void Unit_combinations_and_blind_subscriptions()
    {
        var left = new Subject<int>();
        var right = new Subject<string>();
        var (merged, combined, blind, blindFunction) = (0, 0, 0, 0);
        using var a = left.MergeAsUnit(right).Subscribe(() => merged++);
        using var b = left.CombineAsUnit(right).Subscribe(() => combined++);
        using var c = new ReactiveProperty<int>(3).SubscribeBlind(() => blind++);
        using var d = left.SubscribeBlind(() => ++blindFunction);

        left.OnNext(1);
        right.OnNext("a");
        left.OnNext(2);

        // The merge fires for each of the three sends. The combination waits until both sides have
        // sent, so it fires for "a" and for 2. The blind property subscription counts its starting
        // value, and the blind subject subscription the two sends on left.
        Assert.Equal((3, 2, 1, 2), (merged, combined, blind, blindFunction));
        Assert.Equal(3, new ReactiveProperty<int>(3).GetValue());
    }

    [Fact]
    public void Consecutive_changes_ignore_the_value_at_subscription()
    {
        var counter = new ReactiveProperty<int>(3);
        var up = new List<int>();
        var down = new List<int>();
        using var a = counter.RegisterIncrease().Subscribe(up.Add);
        using var b = counter.RegisterDecrease().Subscribe(down.Add);
        // Starting from 3, which serves only as the first reference, 5 is a rise, 4 a fall and 6 a
        // rise.
        foreach (var value in new[] { 5, 4, 6 })
            counter.Value = value;

        var flag = new ReactiveProperty<bool>(true);
        var switched = new List<Pair<bool>>();
        using var c = flag.IfSwitchedToTrue().Subscribe(switched.Add);
        flag.Value = false;
        flag.Value = true;

        Assert.Equal([5, 6], up);
        Assert.Equal([4], down);
        Assert.Equal([new Pair<bool>(false, true)], switched);
    }

    [Fact]
    public void A_value_written_back_from_inside_pairwise_pairs_with_the_value_that_caused_it()
    {
        var source = new ReactiveProperty<int>(0);
        var pairs = new List<Pair<int>>();
        using var _ = source.Pairwise().Subscribe(p =>
        {
            pairs.Add(p);
            // Writes from inside the delivery of (0, 1). The operator must have stored 1 as the
            // previous value before passing that pair on; otherwise the nested write would yield
            // (0, 2).
            if (p.Current == 1)
                source.Value = 2;
        });

        source.Value = 1;

        Assert.Equal([new Pair<int>(0, 1), new Pair<int>(1, 2)], pairs);
    }

    [Fact]
    public void Watching_entry_properties_resubscribes_on_every_structural_change()
    {
        using var entries = new ReactiveCollection<ReactiveProperty<int>>();
        var units = 0;
        var structural = 0;
        using var a = entries.GetAllChangesOfProperties(e => e).Subscribe(() => units++);
        using var b = entries.AnyCollectionChangeAsObservable().Subscribe(() => structural++);
        Assert.Equal(1, units);

        var first = new ReactiveProperty<int>(1);
        entries.Add(first);
        first.Value = 2;
        entries[0] = new ReactiveProperty<int>(5);
        // This entry was replaced, so its changes no longer count. The 4 units come from the
        // subscription, the Add, the write of 2 and the replacement.
        first.Value = 3;

        Assert.Equal(4, units);
        Assert.Equal(2, structural);
    }

    [Fact]
    public void Dictionary_watch_follows_its_values_in_insertion_order()
    {
        using var lanes = new ReactiveDictionary<string, ReactiveProperty<int>>();
        var seen = 0;
        using var _ = lanes.GetAllChangesOfProperties(lane => lane).Subscribe(() => seen++);
        var lane = new ReactiveProperty<int>(0);

        lanes.Add("one", lane);
        lane.Value = 1;
        lanes.Remove("one");
        lane.Value = 2;

        // One at subscription, then one each for the Add, the write of 1 and the Remove; the write
        // of 2 comes after the entry has left.
        Assert.Equal(4, seen);
    }

    [Fact]
    public void Every_entry_is_subscribed_anew_when_the_count_changes_but_not_on_replace()
    {
        using var entries = new ReactiveCollection<string>(["a", "b", "c"]);
        var log = new List<string>();
        using var _ = entries.SubscribeForEachEntry(e =>
        {
            log.Add($"+{e}");
            return new TestDisposable(() => log.Add($"-{e}"));
        });
        Assert.Equal(["+a", "+b", "+c"], log);

        log.Clear();
        entries.Add("d");
        // The count stays 4, so "a" keeps its subscription and "z" gets none. The whole log stems
        // from the Add, which drops the old subscriptions before making new ones.
        entries[0] = "z";

        Assert.Equal(["-a", "-b", "-c", "+a", "+b", "+c", "+d"], log);
    }

    [Fact]
    public void Tuples_combine_in_argument_order()
    {
        var left = new ReactiveProperty<int>(3);
        var right = new Subject<int>();
        var passed = new List<string>();
        using var _ = left.CombineLatest(right).WhereTuple((l, r) => l > r).SelectTuple((l, r) => $"{l}>{r}")
            .Subscribe(passed.Add);
        var summed = new List<int>();
        using var __ = left.CombineLatest(left, left).Subscribe((a, b, c) => summed.Add(a + b + c));

        right.OnNext(1);
        // 3 > 5 fails the filter, so this pair is dropped; the write of 9 then gives 9 > 5, which
        // passes.
        right.OnNext(5);
        left.Value = 9;

        Assert.Equal(["3>1", "9>5"], passed);
        Assert.Equal(9, summed[0]);
    }

    [Fact]
    public void A_persistence_reports_changes_only_and_stops_reporting_with_its_owner()
    {
        var stored = new List<int>();
        var owner = new TestDisposer();
        var property = ReactiveExtensions.GetReactivePersistence(5, stored.Add, owner);

        property.Value = 7;
        // Neither the 5 given at the start nor this repeated 7 is stored. After the owner's
        // disposal the property still takes 9 but no longer reports it.
        property.Value = 7;
        owner.Dispose();
        property.Value = 9;

        Assert.Equal([7], stored);
        Assert.Equal(9, property.Value);
    }

    [Fact]
    public void Optional_streams_deliver_only_the_present_values_in_order()
    {
        var source = new Subject<Pyrelane.Foundation.Optionals.IOptional<int>>();
        var seen = new List<int>();
        using var _ = source.ConcatOptionals().Subscribe(seen.Add);

        source.OnNext(Pyrelane.Foundation.Optionals.Optional.Empty<int>());
        source.OnNext(Pyrelane.Foundation.Optionals.Optional.Of(3));
        source.OnNext(Pyrelane.Foundation.Optionals.Optional.Empty<int>());
        source.OnNext(Pyrelane.Foundation.Optionals.Optional.Of(4));

        Assert.Equal([3, 4], seen);
    }

    /// <summary>
    /// Runs the callback on each Dispose call, so an entry disposed twice would show up twice in
    /// the log.
    /// </summary>
    private sealed class TestDisposable(Action onDispose) : IDisposable
    {
        public void Dispose() => onDispose();
    }

    /// <summary>
    /// Holds what the persistence registers with its owner and disposes it in the order of adding,
    /// which lets the test end the owner's life at a chosen moment.
    /// </summary>
    private sealed class TestDisposer : Pyrelane.Foundation.Lifetimes.IDisposer, IDisposable
    {
        private readonly List<IDisposable> _items = [];

        public void Add(IDisposable item) => _items.Add(item);

        public void Dispose() => _items.ForEach(i => i.Dispose());
    }
}
