/*
 * Specifies how an optional behaves when present, when empty and when it holds null, which counts
 * as present. The tests go from equality and ordering through callbacks, enumeration and
 * conversions to the combining operations. A null delegate often marks the branch that is not
 * expected to run, so touching it would fail the test.
 */
using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Foundation.Tests.Optionals;

public sealed class OptionalTests
{
    /// <summary>
    /// Holds the one instance that Empty hands out for int; a later test compares by reference.
    /// </summary>
    private static readonly IOptional<int> _none = Optional.Empty<int>();

    [Fact]
    public void Equality_holds_between_optionals_only_and_equal_ones_hash_alike()
    {
        Assert.True(Optional.Empty<int>().Equals(_none));
        Assert.Equal(Optional.Empty<int>().GetHashCode(), _none.GetHashCode());
        Assert.True(Optional.Of(5).Equals(Optional.Of(5)));
        Assert.Equal(Optional.Of(5).GetHashCode(), Optional.Of(5).GetHashCode());
        Assert.False(Optional.Of(5).Equals(_none));
        Assert.False(_none.Equals(Optional.Of(5)));
        Assert.False(Optional.Of(5).Equals((object)5));
        Assert.False(Optional.Of(5).Equals((object?)null));
        Assert.False(_none.Equals((IOptional<int>?)null));
        // Null inside a present optional is an ordinary value, so two of these are equal.
        Assert.True(Optional.Of<string?>(null).Equals(Optional.Of<string?>(null)));
    }

    /// <summary>
    /// Each row is left, right and the expected sign, with null standing for empty: 1 against empty
    /// gives 1 because empty sorts first.
    /// </summary>
    public static TheoryData<int?, int?, int> Orders => new()
    {
        { 1, null, 1 },
        { null, 1, -1 },
        { null, null, 0 },
        { 1, 2, -1 },
        { 2, 2, 0 },
    };

    [Theory, MemberData(nameof(Orders))]
    public void Empty_sorts_before_every_present_value_and_present_ones_follow_their_values(int? left, int? right, int sign)
    {
        // CompareTo promises a sign, not a size, so the result is reduced to -1, 0 or 1 first.
        Assert.Equal(sign, Math.Sign(left.ToOptional().CompareTo(right.ToOptional())));
    }

    [Fact]
    public void Comparing_with_no_optional_names_the_parameter_on_both_kinds()
    {
        Assert.Equal("other", Assert.Throws<ArgumentNullException>(() => Optional.Of(1).CompareTo(null)).ParamName);
        Assert.Equal("other", Assert.Throws<ArgumentNullException>(() => _none.CompareTo(null)).ParamName);
    }

    [Fact]
    public void A_sorted_list_holds_the_empty_ones_first()
    {
        var sorted = new[] { Optional.Of(3), _none, Optional.Of(1), _none }.Order().ToList();

        Assert.Equal([_none, _none, Optional.Of(1), Optional.Of(3)], sorted);
    }

    [Fact]
    public void Callbacks_run_only_where_they_fit()
    {
        var seen = new List<string>();
        var lazyCalls = 0;

        // Callbacks for the other case may be null, since they are not invoked; Apply accepts null
        // even for the case that holds.
        Optional.Of(2).IfPresent(v => seen.Add($"present {v}")).IfNotPresent(null!).Apply(null, null);
        _none.IfPresent(null!).IfNotPresent(() => seen.Add("empty")).Apply(null, () => seen.Add("applied"));

        Assert.Equal(["present 2", "empty", "applied"], seen);
        Assert.Equal(2, Optional.Of(2).ValueOr(() => ++lazyCalls));
        // The fallback runs on each call and its result is not kept: the present optional left the
        // counter at 0, so these give 1 and then 2.
        Assert.Equal(1, _none.ValueOr(() => ++lazyCalls));
        Assert.Equal(2, _none.ValueOr(() => ++lazyCalls));
        Assert.Equal(9, _none.ValueOr(9));
        Assert.False(_none.Matches(null!));
        Assert.Throws<NullReferenceException>(() => _none.IfNotPresent(null!));
    }

    [Fact]
    public void Chained_calls_hand_the_same_optional_back_and_an_absent_one_costs_nothing()
    {
        var present = Optional.Of(2);
        Assert.Same(present, present.IfPresent(static _ => { }).IfNotPresent(static () => { }).Apply(null, null));
        Assert.Same(_none, Optional.Empty<int>());

        // Static lambdas and a static local function capture nothing, so no closure can add to the
        // count. The foreach is included because an enumerator could allocate too.
        static IOptional<int> Chain()
        {
            var absent = Optional.Empty<int>().IfPresent(static _ => { }).IfNotPresent(static () => { }).Apply(null, null);
            foreach (var _ in absent)
                Assert.Fail("an absent optional yields nothing");
            return absent;
        }

        // The first run makes the lambdas' cached delegates; the second shows what the calls themselves cost.
        Chain();
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var absent = Chain();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(_none, absent);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_present_absent_reference_is_still_present()
    {
        // Starts non-null so that the final null proves the predicate ran and received the stored
        // null.
        string? asked = "not asked";
        var optional = Optional.Of<string?>(null);

        Assert.True(optional.IsPresent);
        Assert.Null(optional.ValueOr("default"));
        Assert.True(optional.Matches(v => (asked = v) is null));
        Assert.Null(asked);
    }

    [Fact]
    public void Enumeration_yields_the_value_once_per_pass_and_cannot_rewind()
    {
        var present = Optional.Of(4);

        Assert.Equal([4], present);
        Assert.Equal([4], present);
        Assert.Empty(_none);
        using var enumerator = present.GetEnumerator();
        Assert.Throws<NotSupportedException>(enumerator.Reset);
    }

    [Fact]
    public void Conversions_tell_absence_from_zero()
    {
        // ToOptional maps null to empty, unlike Of, which keeps null as a present value.
        Assert.True(Optional.ToOptional<string?>(null).IsNotPresent);
        Assert.Equal(Optional.Of(0), 0.ToOptional());
        Assert.Equal(_none, ((int?)null).ToOptional());
        Assert.Equal(Optional.Of(7), ((int?)7).ToOptional());
        Assert.Equal(0, Optional.Of(0).ToNullable());
        Assert.Null(_none.ToNullable());
    }

    [Fact]
    public void Select_maps_present_values_and_an_absent_result_becomes_empty()
    {
        var calls = 0;

        Assert.Equal(Optional.Of("3"), Optional.Of(3).Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(Optional.Of(3).Select(_ => (string?)null).IsNotPresent);
        // false is a result like any other; only null makes Select return empty.
        Assert.Equal(Optional.Of(false), Optional.Of(3).Select(_ => false));
        Assert.True(_none.Select(v => ++calls).IsNotPresent);
        Assert.True(Optional.Of(1).SelectMany(_ => Optional.Empty<string>()).IsNotPresent);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Combine_needs_both_and_looks_at_the_second_only_when_the_first_is_present()
    {
        var calls = 0;

        // A null second optional passes because the empty first one ends the call before it is
        // read.
        Assert.True(_none.Combine((IOptional<int>)null!, (a, b) => ++calls).IsNotPresent);
        Assert.True(Optional.Of(1).Combine(_none, (a, b) => ++calls).IsNotPresent);
        Assert.Equal(Optional.Of(3), Optional.Of(1).Combine(Optional.Of(2), (a, b) => a + b));
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Match_runs_exactly_one_callback()
    {
        Assert.Equal("some 1", Optional.Of(1).Match(v => $"some {v}", null!));
        Assert.Equal("none", _none.Match(null!, () => "none"));
    }

    [Fact]
    public void ConcatOptionals_is_lazy_and_fails_at_a_missing_element_after_the_values_before_it()
    {
        var source = new List<IOptional<int>> { Optional.Of(1), _none };
        var values = source.ConcatOptionals();
        // Added after ConcatOptionals was called, yet 3 appears in the result, since the source is
        // read during enumeration. A null source is still rejected at the call itself.
        source.Add(Optional.Of(3));

        Assert.Equal([1, 3], values);
        Assert.Throws<ArgumentNullException>(() => Optional.ConcatOptionals<int>(null!));

        source.Add(null!);
        // The walk yields 1, skips the empty optional, yields 3, and only then meets the null
        // element.
        using var walk = values.GetEnumerator();
        Assert.True(walk.MoveNext());
        Assert.True(walk.MoveNext());
        Assert.Throws<NullReferenceException>(() => walk.MoveNext());
    }
}
