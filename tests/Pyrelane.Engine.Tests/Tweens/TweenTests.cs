/*
 * Drives a TweenRunner by hand and checks timing, loops, sequences, paths, callbacks and clean-up.
 * A test starts tweens on local variables through getter and setter lambdas, then calls Step,
 * which moves the clock on and gives the runner one frame. Tweens advance only in such an update,
 * so the values at any moment can be worked out from the seconds stepped so far. Counters and
 * lists record which callbacks ran and in what order, and the logger collects the errors the
 * runner reports.
 */
using System.Numerics;
using System.Reactive.Disposables;
using Pyrelane.Engine.Tweens;

namespace Pyrelane.Engine.Tests.Tweens;

public sealed class TweenTests
{
    private readonly RecordingLogger _logger = new();
    private readonly TweenRunner _runner;
    private double _time;
    private long _frame;

    /// <summary>
    /// The runner is built here because a field initializer may not refer to another instance field
    /// such as _logger.
    /// </summary>
    public TweenTests() => _runner = new TweenRunner(_logger);

    [Fact]
    public void Reads_its_start_at_the_first_step_and_never_completes_inside_the_call_that_starts_it()
    {
        var value = 0f;
        var completions = 0;
        var tween = _runner.To(() => value, v => value = v, 10, 1).SetEase(Ease.Linear).OnComplete(() => completions++);
        // A zero-length tween is the case most likely to complete inside its own call. It adds 100
        // and the other adds 1, so the total tells which of them completed.
        var instant = _runner.To(() => value, _ => { }, 5, 0).OnComplete(() => completions += 100);
        // Changed after the tween was made but before its first step: halfway is then 4 + (10 - 4)
        // * 0.5 = 7, where a start read at creation would give 5.
        value = 4;

        Assert.Equal(0, completions);
        Step(0.5f);
        Assert.Equal(7, value, 3);
        Assert.Equal(100, completions);
        // Runs to 1.1 seconds, past the end, and the value must still land on exactly 10.
        Step(0.6f);

        Assert.Equal(10, value);
        Assert.Equal(101, completions);
        Assert.False(tween.IsActive);
        Assert.False(instant.IsActive);
    }

    [Fact]
    public void A_sequence_appends_joins_inserts_waits_and_calls_back_on_its_timeline()
    {
        float a = 0, b = 0, c = 0;
        var log = new List<string>();
        // On the timeline a runs from 0 to 1, b beside it from 0 to 2, the wait from 2 to 3 with
        // the callback at its end, and c from 0.5 to 1 without moving the others.
        var sequence = _runner.Sequence()
            .Append(Linear(() => a, v => a = v, 1, 1))
            .Join(Linear(() => b, v => b = v, 1, 2))
            .AppendInterval(1)
            .AppendCallback(() => log.Add($"callback a={a} b={b}"))
            .Insert(0.5f, Linear(() => c, v => c = v, 1, 0.5f));
        sequence.OnComplete(() => log.Add("done"));

        Assert.Equal(3, sequence.Duration);
        Step(0.75f);
        // At 0.75 seconds b is at 0.75 / 2 = 0.375 and c at (0.75 - 0.5) / 0.5 = 0.5.
        Assert.Equal((0.75f, 0.375f, 0.5f), (a, b, c));
        Step(1.5f);
        // The clock stands at 2.25, after both joined tweens have ended but still inside the wait.
        Assert.Empty(log);
        Step(1);

        Assert.Equal(["callback a=1 b=1", "done"], log);
        Assert.Equal((1f, 1f, 1f), (a, b, c));
    }

    [Fact]
    public void A_looping_sequence_replays_its_children_from_their_first_start_values()
    {
        var value = 0f;
        var calls = 0;
        var sequence = _runner.Sequence().Append(Linear(() => value, v => value = v, 4, 1)).AppendCallback(() => calls++);
        sequence.SetLoops(2);

        Step(1.5f);
        // Half a second into the second loop the value is halfway from 0 to 4. Had the child read
        // its start again, it would have begun at 4 and stayed there.
        Assert.Equal(2, value, 3);
        Assert.Equal(1, calls);
        Step(1);

        Assert.Equal(4, value);
        Assert.Equal(2, calls);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// One loop goes from 0 to 2 in a second. At 1.25 seconds Restart is at 0.5, Yoyo is on its way
    /// back at 2 - 0.5, and Incremental is at 2 + 0.5. The third Yoyo loop runs forwards, so it
    /// ends at 2; Incremental ends at 3 * 2 = 6.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 2)]
    [InlineData(LoopType.Yoyo, 1.5f, 2)]
    [InlineData(LoopType.Incremental, 2.5f, 6)]
    public void Loops_restart_swing_back_or_keep_climbing(LoopType type, float atOneAndAQuarter, float atTheEnd)
    {
        var value = 0f;
        var steps = 0;
        _runner.To(() => value, v => value = v, 2, 1).SetEase(Ease.Linear).SetLoops(3, type).OnStepComplete(() => steps++);

        Step(1);
        Step(0.25f);
        Assert.Equal(atOneAndAQuarter, value, 3);
        Assert.Equal(1, steps);
        // One long step crosses the ends of two loops, and each must still report its step.
        Step(5);
        Assert.Equal(3, steps);
        Assert.Equal(atTheEnd, value, 3);
    }

    [Fact]
    public void An_incremental_turn_keeps_turning_from_where_the_last_loop_ended()
    {
        var start = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        var rotation = start;
        // Multiplying on the left turns the tilted start about the world's Y axis, so two such
        // loops make the half turn expected below.
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2) * start;
        _runner.To(() => rotation, v => rotation = v, quarter, 1).SetEase(Ease.Linear).SetLoops(2, LoopType.Incremental);

        Step(3);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * start;
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotation)) > 0.9999f, $"expected {expected}, got {rotation}");
    }

    [Fact]
    public void A_speed_based_tween_takes_as_long_as_its_distance_needs()
    {
        var position = new Vector3(0, 0, 0);
        // With SetSpeedBased the 5 is a speed: the distance from the origin to (6, 8, 0) is 10, so
        // the tween lasts 10 / 5 = 2 seconds.
        var tween = _runner.To(() => position, v => position = v, new Vector3(6, 8, 0), 5).SetEase(Ease.Linear).SetSpeedBased();

        Step(1);
        Assert.Equal(2, tween.Duration);
        Assert.Equal(new Vector3(3, 4, 0), position);
    }

    [Fact]
    public void At_time_scale_zero_only_unscaled_tweens_move()
    {
        float scaled = 0, unscaled = 0;
        _runner.To(() => scaled, v => scaled = v, 1, 1).SetEase(Ease.Linear);
        _runner.To(() => unscaled, v => unscaled = v, 1, 1).SetEase(Ease.Linear).SetUnscaled();

        // Built by hand because Step gives both clocks the same delta; here the scaled delta is 0
        // and the unscaled one 0.5.
        _runner.Update(new FrameTime(0, 0.5f, 0, 0.5, 1));

        Assert.Equal(0, scaled);
        Assert.Equal(0.5f, unscaled);
    }

    [Fact]
    public void Killing_completes_or_stops_in_place_and_runs_callbacks_in_the_call()
    {
        float completed = 0, stopped = 0;
        var log = new List<string>();
        var toEnd = _runner.To(() => completed, v => completed = v, 8, 2).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        var inPlace = _runner.To(() => stopped, v => stopped = v, 8, 2).SetEase(Ease.Linear).OnComplete(() => log.Add("never"));
        Step(1);

        // Completing jumps to the end value and runs the complete callback before the kill
        // callback.
        toEnd.Kill(complete: true);
        inPlace.Kill();
        // Further time must neither move the stopped value from 4 nor log "never".
        Step(5);

        Assert.Equal(["complete", "kill"], log);
        Assert.Equal(8, completed);
        Assert.Equal(4, stopped);
    }

    [Fact]
    public void A_tween_disposable_disposes_its_items_whenever_the_tween_dies()
    {
        var value = 0f;
        // Adds 100 on top of the value, so the 101 at the end shows that the item was disposed
        // after the tween wrote its final 1.
        var byFinishing = Disposable.Create(() => value += 100);
        var finishing = _runner.To(() => value, v => value = v, 1, 0.1f).ToDisposable(false);
        finishing.Add(byFinishing);
        var disposedItems = 0;
        var completing = _runner.To(() => 0f, _ => { }, 1, 5).ToDisposable(completeTweenOnDispose: true);
        completing.Add(Disposable.Create(() => disposedItems++));
        // There is no tween behind this one, so it is inactive from the start and its item is
        // disposed although nobody disposes the wrapper.
        var absent = default(Tween).ToDisposable(false);
        absent.Add(Disposable.Create(() => disposedItems += 10));

        Assert.True(completing.TweenIsActive);
        completing.Dispose();
        Step(1);

        Assert.Equal(11, disposedItems);
        Assert.False(completing.TweenIsActive);
        Assert.False(absent.TweenIsActive);
        Assert.False(finishing.TweenIsActive);
        Assert.Equal(101, value);
    }

    [Fact]
    public void A_punch_shakes_and_settles_exactly_where_it_began()
    {
        var position = new Vector3(1, 2, 3);
        var seen = new List<Vector3>();
        _runner.Punch(() => position, v => position = v, new Vector3(0, 1, 0), 0.5f).OnUpdate(() => seen.Add(position));

        // Twelve steps make 0.6 seconds, enough to pass the end at 0.5.
        for (var i = 0; i < 12; i++)
            Step(0.05f);

        // Y starts at 2, so the punch must swing to both sides of it before it settles.
        Assert.Contains(seen, p => p.Y > 2.3f);
        Assert.Contains(seen, p => p.Y < 1.9f);
        Assert.Equal(new Vector3(1, 2, 3), position);
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void A_path_starts_where_the_mover_stands_and_keeps_an_even_speed_across_zero_length_legs(PathType type)
    {
        var position = new Vector3(-4, 0, 0);
        // The first leg runs from the mover's place to the first point, and the repeated point
        // adds a leg of length zero. The straight legs are 4 + 0 + 4 + 4 = 12 long.
        var tween = _runner.Path(() => position, v => position = v, [Vector3.Zero, Vector3.Zero, new Vector3(0, 0, 4), new Vector3(4, 0, 4)], 3, type);
        tween.SetEase(Ease.Linear);
        var covered = new List<float>();
        var last = position;
        for (var i = 0; i < 6; i++)
        {
            Step(0.5f);
            covered.Add(Vector3.Distance(last, position));
            last = position;
        }

        Assert.Equal(new Vector3(4, 0, 4), position);
        // An even speed covers a sixth of the length in each step. The lower bound is loose
        // because the straight distance across a corner is shorter than the path around it.
        Assert.All(covered, step => Assert.InRange(step, tween.Length / 6 * 0.7f, tween.Length / 6 * 1.05f));
        Assert.InRange(tween.Length, 12, 13.5f);
    }

    [Fact]
    public void A_bezier_path_takes_handles_in_threes_and_reaches_its_end()
    {
        var position = Vector3.Zero;
        _runner.Path(() => position, v => position = v, [new Vector3(0, 0, 2), new Vector3(4, 0, 2), new Vector3(4, 0, 0)], 1, PathType.CubicBezier);
        Step(0.5f);
        // From the mover's place at the origin, the first two points are handles and the third is
        // the end, so the middle of the curve has z = 3/8 * 2 + 3/8 * 2 = 1.5.
        Assert.True(position.Z > 1, $"the curve bulges towards its handles, got {position}");
        Step(0.6f);

        Assert.Equal(new Vector3(4, 0, 0), position);
        // A single point is not a full group of three, and it is refused in the call itself,
        // before any step.
        Assert.Throws<ArgumentException>(() => _runner.Path(() => position, _ => { }, [Vector3.One], 1, PathType.CubicBezier));
    }

    [Fact]
    public void Legs_driven_one_after_another_reach_their_ends_and_leave_little_garbage()
    {
        // A long leg and a short one in turn, so a short leg's samples may land in a long leg's old, larger room.
        Vector3[] far = [.. Enumerable.Range(1, 20).Select(i => new Vector3(i, 0, i % 2))];
        Vector3[] near = [new(1, 0, 1), new(2, 0, 0), new(0, 0, -3)];
        var position = Vector3.Zero;
        // The getter and setter are made once and reused, so their allocation is not charged to
        // each leg.
        var getter = () => position;
        Action<Vector3> setter = v => position = v;

        var ends = new Vector3[100];
        var lengths = new float[100];
        void Drive(int legs)
        {
            for (var leg = 0; leg < legs; leg++)
            {
                var tween = _runner.Path(getter, setter, leg % 2 == 0 ? far : near, 1, PathType.CatmullRom);
                Step(0.5f);
                // The two steps add up to 1.1 seconds, so each leg of one second has ended before
                // the next begins at its last point.
                Step(0.6f);
                (ends[leg], lengths[leg]) = (position, tween.Length);
            }
        }

        // A warm-up with both leg sizes, so first-time allocations fall outside the measurement.
        Drive(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Drive(100);
        var perLeg = (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;

        for (var leg = 0; leg < 100; leg++)
        {
            Assert.Equal((leg % 2 == 0 ? far : near)[^1], ends[leg]);
            // Measured straight from where the leg before ended, a near leg is about 24 long and a
            // far one about 31. Samples left over from a longer leg would distort this.
            Assert.InRange(lengths[leg], 20, 40);
        }

        // The tween itself; its points and the 200 samples of a long leg come from a pool.
        Assert.InRange(perLeg, 0, 400);
    }

    [Fact]
    public void A_tween_whose_callback_throws_is_logged_and_killed_without_stopping_the_others()
    {
        var other = 0f;
        _runner.To(() => 0f, _ => throw new InvalidOperationException("setter boom"), 1, 1);
        _runner.To(() => other, v => other = v, 1, 1).SetEase(Ease.Linear);

        Step(0.5f);
        Step(0.5f);

        // The setter would have thrown again in the second step, so a single error shows that the
        // tween was killed after the first.
        Assert.Single(_logger.Errors);
        Assert.Equal(1, other);
        Assert.Equal(0, _runner.ActiveCount);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_dies_with_it()
    {
        var tree = new Pyrelane.Engine.World.SceneTree(_logger);
        tree.AddScene(0, "Level");
        var box = tree.CreateObject("box");
        var killed = false;
        _runner.Move(box, new Vector3(5, 0, 0), 1).OnKill(() => killed = true);
        Step(0.5f);

        box.Destroy();
        // The runner gets one more update after the object is gone, and by then the tween must be
        // killed and no longer counted.
        Step(0.1f);

        Assert.True(killed);
        Assert.Equal(0, _runner.ActiveCount);
    }

    /// <summary>
    /// Sets a linear ease, so expected values are plain fractions of the elapsed time.
    /// </summary>
    private Tween Linear(Func<float> getter, Action<float> setter, float end, float duration) =>
        _runner.To(getter, setter, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Scaled and unscaled time advance alike, and the frame number rises by one with each call.
    /// </summary>
    private void Step(float seconds)
    {
        _time += seconds;
        _runner.Update(new FrameTime(seconds, seconds, _time, _time, ++_frame));
    }
}
