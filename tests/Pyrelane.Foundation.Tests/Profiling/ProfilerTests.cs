/*
 * Drives the two profilers with simulated time. TimeFixture feeds frames of chosen length to
 * FpsProfiler, which turns each stretch of at least a third of a second into one rounded sample;
 * the loading-time profiler reads a manual clock between its markers.
 */
using System.Globalization;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Profiling;
using Pyrelane.Foundation.Tests.Time;

namespace Pyrelane.Foundation.Tests.Profiling;

public sealed class ProfilerTests
{
    private readonly TimeFixture _f = new();

    [Theory]
    [InlineData(30, 0.5, 60)]
    [InlineData(10, 0.4, 25)]
    public void A_sample_is_the_frames_over_the_time_once_a_third_of_a_second_has_passed(int frames, double seconds, int fps)
    {
        var profiler = Started();

        // Ten frames over 0.4 s last 0.04 s each; the ninth reaches 0.36 s and closes a sample of
        // 9 / 0.36 = 25. The rest is too short for another, so all four figures agree.
        _f.Frames(seconds / frames, frames);

        Assert.Equal((fps, fps, fps, fps), (profiler.CurrentFps, profiler.MinFps, profiler.MaxFps, profiler.AverageFps));
    }

    [Theory]
    [InlineData(61, 30)]
    [InlineData(63, 32)]
    public void Half_rates_round_to_the_even_neighbour(int frames, int fps)
    {
        var profiler = Started();

        _f.Frames(0.005, frames - 1);
        // The short frames total at most 0.31 s, too little for a sample; this last one stretches
        // the time to 2 s, giving 61 / 2 = 30.5, rounded to 30, and 63 / 2 = 31.5, rounded to 32.
        _f.Frames(2 - (0.005 * (frames - 1)));

        Assert.Equal(fps, profiler.CurrentFps);
    }

    [Fact]
    public void Statistics_leave_out_samples_that_round_to_zero()
    {
        var profiler = Started();

        _f.Frames(1.0 / 60, 20);
        _f.Frames(1.0 / 59, 20);
        _f.Frames(1.0 / 30, 10);
        // Samples are 60, 59 and 30: their mean 49.67 rounds to 50.
        Assert.Equal((30, 30, 60, 50), (profiler.CurrentFps, profiler.MinFps, profiler.MaxFps, profiler.AverageFps));

        // One frame in 3 s rounds to 0, which shows as current but stays out of the others.
        _f.Frames(3);
        Assert.Equal((0, 30, 60, 50), (profiler.CurrentFps, profiler.MinFps, profiler.MaxFps, profiler.AverageFps));
    }

    [Fact]
    public void The_buffer_holds_181_samples_and_the_next_overwrites_the_oldest()
    {
        var profiler = Started();
        _f.Frames(1.0 / 10, 4);
        Assert.Equal(10, profiler.MinFps);

        // Each 0.34 s frame is a sample of 3, so 180 of them plus the first 10 fill the buffer;
        // the 182nd replaces that 10.
        _f.Frames(0.34, 180);
        Assert.Equal((3, 10), (profiler.MinFps, profiler.MaxFps));

        _f.Frames(0.34);
        Assert.Equal((3, 3), (profiler.MinFps, profiler.MaxFps));
    }

    [Fact]
    public void Outside_debug_builds_nothing_is_sampled()
    {
        var profiler = new FpsProfiler(_f.Owner, _f.Dispatcher, _f.Driver, Build(debug: false));
        var before = _f.Driver.FrameSubscriberCount;

        profiler.Initialize();
        _f.Frames(0.1, 10);

        Assert.Equal(before, _f.Driver.FrameSubscriberCount);
        Assert.Equal(0, profiler.CurrentFps);
    }

    [Fact]
    public void Loading_times_are_measured_per_load_and_written_as_a_table()
    {
        var clock = _f.Loop.Clock;
        var profiler = new LoadingTimeProfiler(_f.Logger, clock);
        var previous = CultureInfo.CurrentCulture;
        // The table's separators follow the culture, which belongs to the thread and is restored
        // below.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var nl = Environment.NewLine;
            Assert.Equal($"LevelId;TotalSeconds;InstallSeconds;InitSeconds{nl}App Launch;0.000;0.000;0.000{nl}", profiler.ToCsvString());

            clock.Advance(TimeSpan.FromSeconds(1.5));
            _ = new LoadingTimeProfiler.StartInitMarker(profiler);
            clock.Advance(TimeSpan.FromSeconds(1234.25));
            // Moving the wall clock back must not change the measured 1234.25 s.
            clock.SetNow(clock.Now.AddHours(-5));
            // Install ends at the start marker, init at this call; the total is 1.5 + 1234.25 =
            // 1235.75.
            new LoadingTimeProfiler.EndInitMarker(profiler).Initialize();
            profiler.TrackLoadingTime("City 2");

            Assert.Equal(
                $"LevelId;TotalSeconds;InstallSeconds;InitSeconds{nl}App Launch;1,235.750;1.500;1,234.250{nl}City 2;0.000;0.000;0.000{nl}",
                profiler.ToCsvString());
            Assert.Equal(
                Compiled.WithDebugLines,
                _f.Logger.Lines.Any(l => l.Message.StartsWith("LOADING Level: App Launch: 1235.75s\nInstallSeconds: 1.5", StringComparison.Ordinal)));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    private FpsProfiler Started()
    {
        var profiler = new FpsProfiler(_f.Owner, _f.Dispatcher, _f.Driver, Build(debug: true));
        profiler.Initialize();
        return profiler;
    }

    private static BuildInfoProvider Build(bool debug) =>
        new(new ApplicationInfo("1", "b", RuntimePlatform.Android, debug), new MemoryPreferences(), new BuildInfo.Assets([]));
}
