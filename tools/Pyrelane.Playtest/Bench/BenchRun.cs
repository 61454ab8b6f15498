using System.Diagnostics;
using System.Globalization;
using Pyrelane.Desktop.Startup;
using Pyrelane.Driver;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Playtest.Bench;

/// <summary>
/// Measures the built-up capital: drawn frames in the game's own window, updates with saves, one station against three,
/// allocation per frame, processor use on screen and minimised, and the real program's start and peak memory, with the
/// reference program's figures beside them when it is given.
/// </summary>
public static class BenchRun
{
    private const string Usage = """
        Usage: Pyrelane.Playtest bench [--frames N] [--sketch PROGRAM | --sketch-figures FRAME_MS FIRST_S PEAK_MIB]
                                       [--no-start | --start-only] [--drawn-only] [--alloc-types] [--world-passes]
                                       [--picture PNG] [--published DIR] [--profile-start] [--pairs N]
                                       [--switches N] [--savegame DIR --no-start] [--size WIDTHxHEIGHT] [--updates-only]
        """;

    // Turns of each city's update measured against the other's: four minutes of play each.
    private const int UpdateTurnCount = 24;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var options = BenchOptions.Parse(args);
        if (options is null)
        {
            errors.WriteLine(Usage);
            return 2;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return VirtualDisplay.RunSelf("bench", args, errors, screen: "2560x1600");

        var figures = new FigureWriter(output);
        var log = new ErrorLog(errors);
        var data = Directory.CreateTempSubdirectory("pyrelane-bench-").FullName;
        try
        {
            if (options.StartOnly)
            {
                using var city = BenchCity.Start(3, dataFolder: data);
                return Pairs(null, city, options, data, figures, output, errors);
            }

            using var window = BenchWindow.Open(log, errors);
            if (window is null)
                return 1;
            figures.Line("renderer", window.Renderer.Replace(' ', '_'));
            if (options.Switches > 0)
            {
                BenchSwitches.Measure(window, options.Switches, figures);
                return 0;
            }

            using var full = options.Savegame is { } played ? BenchCity.Load(played, data) : BenchCity.Start(3, dataFolder: data);
            figures.Line("bench_city", options.Savegame is null ? "built_up_capital" : "played_" + full.Loaded);
            // The update alone, in a few minutes: laid out and drawn once, as the one-station city it is measured against.
            if (options.UpdatesOnly)
            {
                window.Draw(full.Game, 120, 1);
                MeasureUpdates(window, full, data, figures);
                return 0;
            }

            // The single figures (frame, passes, interface) at another window size; the pairs keep their own two sizes.
            if (options.Size is { } size)
            {
                window.Resize(size);
                figures.Line("window", size.ToString());
            }

            Measure(window, full, options, data, figures, output);
            if (options.Size is not null)
                window.Resize(WindowSize.Default);
            return options.DrawnOnly ? 0 : Pairs(window, full, options, data, figures, output, errors);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The reference program and the game in turn, so each ratio compares two runs under the same load: the sketch, then
    /// the game's drawn frames, then a start of the published program on the built-up capital's savegame. Each pair is
    /// written, then the medians of the pairs' ratios, and any pair whose ratio lies far from its median is named.
    /// </summary>
    private static int Pairs(BenchWindow? window, BenchCity full, BenchOptions options, string data, FigureWriter figures,
        TextWriter output, TextWriter errors)
    {
        var savegames = Path.Combine(data, "savegame");
        var start = options.Start;
        // The start is a player's: the published folder, with its runtime compiled ahead together with ours.
        using var published = !start ? null
            : options.Published is { } folder ? PublishedProgram.Given(folder, errors) : PublishedProgram.Publish(errors);
        if (start && published is null)
            return 1;
        var real = Directory.CreateTempSubdirectory("pyrelane-bench-start-").FullName;
        try
        {
            // A start that cannot be measured (a first start that never saved on a machine loaded past its limits) is
            // named with its reason and left out; the frames are still measured in pairs.
            var starts = published is not null;
            if (published is not null)
            {
                figures.Line("start_program", published.Description);
                full.Game.EnsureStampsBeforeNow();
                if (!BenchStart.Prepare(published.Program, real, savegames, errors))
                    starts = Skip("the first start, answering the questions, did not save (its log is above)");
            }

            var pairs = new List<BenchPair>();
            for (var number = 1; number <= options.Pairs; number++)
            {
                var sketch = options.SketchProgram is { } program ? SketchFigures.Run(program, errors, frames: options.Frames) : options.Sketch;
                var frame = window is null ? null : Settled(window, full.Game, options.Frames);
                // The same frame at a large size, the sketch's first: what grows with the pixels.
                var wideSketch = options.SketchProgram is { } wideProgram
                    ? SketchFigures.Run(wideProgram, errors, BenchPair.WideSize, options.Frames) : null;
                double? wideFrame = null;
                if (window is not null)
                {
                    window.Resize(BenchPair.WideSize);
                    wideFrame = Settled(window, full.Game, options.Frames);
                    window.Resize(WindowSize.Default);
                }

                StartFigures? started = null;
                if (starts)
                {
                    // None of the savegame's stamps may lie in the real program's future.
                    full.Game.EnsureStampsBeforeNow();
                    BenchStart.Replace(real, savegames);
                    started = BenchStart.Once(published!.Program, real, TimeSpan.FromSeconds(10), errors,
                        options.ProfileStart && number == options.Pairs ? output : null);
                    if (started is null)
                        Skip($"pair {number}'s start never said its city was ready (its log is above)");
                }

                var pair = new BenchPair(number, sketch, frame, started)
                {
                    WideSketch = wideSketch,
                    WideFrameMs = wideFrame,
                    LoadAverage = LoadAverage.Now(),
                };
                pairs.Add(pair);
                figures.Line($"pair_{number}", pair.Describe());
            }

            BenchPair.WriteMedians(pairs, figures);
            return 0;

            bool Skip(string why)
            {
                figures.Line("start_skipped", why);
                return false;
            }
        }
        finally
        {
            Directory.Delete(real, recursive: true);
        }
    }

    // The median drawn frame once the city is settled on screen (see BenchWindow.Settle), so pairs compare like with like.
    private static double? Settled(BenchWindow window, GameDriver game, int frames)
    {
        window.Settle(game);
        return window.Draw(game, 0, frames).Frames.Median;
    }

    private static void Measure(BenchWindow window, BenchCity full, BenchOptions options, string data, FigureWriter figures, TextWriter output)
    {
        figures.Line("vehicles_out", full.VehiclesOut, "F0");
        // Measured as a player sees the city a while after sitting down: greetings closed, the still interface kept.
        figures.Line("settle_frames", window.Settle(full.Game), "F0");
        var drawn = window.Draw(full.Game, 0, options.Frames, options.Picture);
        figures.Line("frame_ms", drawn.Frames.Median);
        figures.Line("frame_p99_ms", drawn.Frames.Percentile(99));
        figures.Line("world_ms", drawn.World.Median);
        figures.Line("interface_ms", drawn.Interface.Median);
        figures.Line("interface_paint_ms", drawn.InterfacePaint.Median);
        figures.Line("interface_draw_ms", drawn.InterfaceDraw.Median);
        figures.Line("present_ms", drawn.Present.Median);
        figures.Line("drawn_update_ms", drawn.Updates.Median, "F3");
        figures.Line("world_draw_calls", drawn.Last.DrawCalls, "F0");
        figures.Line("world_triangles", drawn.Last.Triangles, "F0");
        figures.Line("world_culled_batches", drawn.Last.CulledBatches, "F0");
        figures.Line("alloc_bytes_per_frame", drawn.AllocatedBytesPerFrame, "F0");
        figures.Line("alloc_update_bytes_per_frame", drawn.MainThread.Update / (double)options.Frames, "F0");
        figures.Line("alloc_world_bytes_per_frame", drawn.MainThread.World / (double)options.Frames, "F0");
        figures.Line("alloc_interface_bytes_per_frame", drawn.MainThread.Interface / (double)options.Frames, "F0");
        // The first drawn frames also grow the renderer's lists to the city's crowd as it comes into view, once a
        // sitting; as many frames again, drawn right after, show what a frame costs once nothing is met for the first time.
        var steady = window.Draw(full.Game, 0, options.Frames);
        figures.Line("alloc_steady_bytes_per_frame", steady.AllocatedBytesPerFrame, "F0");
        figures.Line("alloc_steady_update_bytes_per_frame", steady.MainThread.Update / (double)options.Frames, "F0");
        // The update's garbage comes in bursts (a save writes its whole text in one frame): the typical frame and the
        // largest one tell a burst from a steady trickle.
        figures.Line("alloc_steady_update_median_bytes", steady.MainThread.UpdateFrames.Median, "F0");
        figures.Line("alloc_steady_update_max_bytes", steady.MainThread.UpdateFrames.Percentile(100), "F0");
        figures.Line("alloc_steady_world_bytes_per_frame", steady.MainThread.World / (double)options.Frames, "F0");
        figures.Line("alloc_steady_interface_bytes_per_frame", steady.MainThread.Interface / (double)options.Frames, "F0");
        var (painted, layered, texts) = Painted(full.Game.Interface);
        figures.Line("interface_painted", painted, "F0");
        figures.Line("interface_layered", layered, "F0");
        figures.Line("interface_texts", texts, "F0");
        figures.Line("interface_painted_one_by_one", steady.InterfacePainted.Elements, "F0");
        figures.Line("interface_parts_from_images", steady.InterfacePainted.FromImages, "F0");
        figures.Line("interface_kept_pixels", steady.InterfaceKeptPixels, "F0");
        if (options.WorldPasses)
            WritePasses(window.Passes(full.Game, options.Frames), figures);
        if (options.AllocationTypes)
            SampleAllocations(window, full.Game, options.Frames, output);
        if (options.DrawnOnly)
            return;

        MeasureUpdates(window, full, data, figures);
        var idle = window.Idle(full.Game, TimeSpan.FromSeconds(10));
        figures.Line("on_screen_cpu_percent", idle.OnScreenCpuPercent, "F1");
        figures.Line("on_screen_fps", idle.OnScreenFramesPerSecond, "F1");
        figures.Line("minimised_cpu_percent", idle.MinimisedCpuPercent, "F2");
    }

    // The full capital's update against its first station alone, in turns (see UpdateTurns). The one-station city has
    // the same treatment as the full capital: laid out and drawn in the same window first, then as many frames.
    private static void MeasureUpdates(BenchWindow window, BenchCity full, string data, FigureWriter figures)
    {
        using var one = BenchCity.Start(1);
        window.Draw(one.Game, 120, 1);
        var turns = UpdateTurns.Measure(full.Game, Path.Combine(data, "savegame"), one.Game, UpdateTurnCount);
        var updates = turns.First.Timings;
        figures.Line("update_ms", updates.Median, "F3");
        figures.Line("update_p99_ms", updates.Percentile(99), "F3");
        figures.Line("update_max_ms", updates.Percentile(100), "F3");
        figures.Line("saves_during_updates", turns.First.Saves, "F0");
        figures.Line("update_ms_one_station", turns.Second.Timings.Median, "F3");
        figures.Line("update_three_to_one", turns.Ratio);
        var (lowest, highest) = turns.RatioRange;
        figures.Line("update_three_to_one_turns", FormattableString.Invariant($"{UpdateTurnCount}x{UpdateTurns.TurnFrames}_frames_{lowest:F2}-{highest:F2}"));
    }

    // What the painter walks: shown elements, those it paints through an offscreen layer (see-through or greyed), texts.
    private static (int Painted, int Layered, int Texts) Painted(Pyrelane.Engine.Interface.InterfaceRoot root)
    {
        var (painted, layered, texts) = (0, 0, 0);
        void Walk(Pyrelane.Engine.Interface.Element element)
        {
            if (!element.Visible || element.Alpha <= 0)
                return;
            painted++;
            if (element.Alpha < 1 || element.Grey)
                layered++;
            if (element is Pyrelane.Engine.Interface.Elements.Label)
                texts++;
            foreach (var child in element.Children)
                Walk(child);
        }

        foreach (var layer in root.Layers)
            Walk(layer);
        return (painted, layered, texts);
    }

    // Named as the pass's enum is, in snake case: world_pass_moving_shadows_ms and so on.
    private static void WritePasses(IReadOnlyList<PassFigures> passes, FigureWriter figures)
    {
        foreach (var (pass, milliseconds, allocated, last) in passes)
        {
            var name = "world_pass_" + string.Concat(pass.ToString().Select(
                (c, i) => char.IsUpper(c) ? (i > 0 ? "_" : "") + char.ToLowerInvariant(c) : c.ToString()));
            figures.Line(name + "_ms", milliseconds.Median);
            figures.Line(name + "_alloc_bytes", allocated, "F0");
            figures.Line(name + "_draw_calls", last.DrawCalls, "F0");
            figures.Line(name + "_triangles", last.Triangles, "F0");
        }
    }

    // Drawn frames are few, so their sample is coarse; the update's allocations are sampled again over many headless
    // frames, where a tick every 100 KB still catches what a frame makes by the hundred bytes.
    private static void SampleAllocations(BenchWindow window, GameDriver game, int frames, TextWriter output)
    {
        using (var drawn = new AllocationSampler())
        {
            drawn.Start();
            window.Draw(game, 0, frames);
            drawn.Stop();
            WriteAllocations(drawn, "drawn", output);
        }

        using var updates = new AllocationSampler();
        updates.Start();
        Updates(game, 60 * 600, null);
        updates.Stop();
        WriteAllocations(updates, "update", output);
    }

    private static void WriteAllocations(AllocationSampler sampler, string part, TextWriter output)
    {
        foreach (var (type, ticks, bytes) in sampler.Top(25))
        {
            output.WriteLine($"# {part} allocated {bytes / 1024,8} KiB in {ticks,4} ticks: {type}");
            // A closure's name says little; the methods that could have made it, and what it captured, say where.
            if (type.StartsWith("<>c__DisplayClass", StringComparison.Ordinal))
            {
                foreach (var candidate in AllocationSampler.ClosuresNamed(type))
                    output.WriteLine($"#     maybe {candidate}");
            }
        }
    }

    // Frames as the game runs them, without drawing; the savegame folder's writes are counted so saves are seen to fall in.
    private static (Timings Timings, int Saves) Updates(GameDriver game, int frames, string? savegames)
    {
        var timings = new Timings();
        var saves = 0;
        var lastWrite = LastWrite(savegames);
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Clock.Advance(GameDriver.FrameTime);
            game.Host.Advance(GameDriver.FrameTime);
            timings.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (savegames is not null && (i % 30 == 0 || i == frames - 1) && LastWrite(savegames) is var write && write != lastWrite)
                (saves, lastWrite) = (saves + 1, write);
        }

        return (timings, saves);
    }

    internal static DateTime LastWrite(string? folder) =>
        folder is not null && Directory.Exists(folder)
            ? Directory.GetFiles(folder).Select(File.GetLastWriteTimeUtc).DefaultIfEmpty().Max()
            : default;

    private sealed class ErrorLog(TextWriter errors) : IMVPLogger
    {
        public void Log(LogLevel level, string message, Exception? e, string? stackTrace)
        {
            if (level >= LogLevel.Error)
                errors.WriteLine($"{level}: {message} {e?.Message}");
        }
    }
}

/// <summary>What the bench was asked to do.</summary>
public sealed record BenchOptions(
    int Frames, string? SketchProgram, SketchFigures? Sketch, bool Start, bool AllocationTypes, bool DrawnOnly = false,
    string? Picture = null, bool WorldPasses = false, bool StartOnly = false, string? Published = null, bool ProfileStart = false,
    int Switches = 0, int Pairs = 3, string? Savegame = null, WindowSize? Size = null, bool UpdatesOnly = false)
{
    public static BenchOptions? Parse(IReadOnlyList<string> args)
    {
        var options = new BenchOptions(600, null, null, true, false);
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Count && int.TryParse(args[++i], CultureInfo.InvariantCulture, out var frames) && frames > 0:
                    options = options with { Frames = frames };
                    break;
                case "--switches" when i + 1 < args.Count && int.TryParse(args[++i], CultureInfo.InvariantCulture, out var switches)
                    && switches >= BenchSwitches.Early:
                    options = options with { Switches = switches };
                    break;
                case "--pairs" when i + 1 < args.Count && int.TryParse(args[++i], CultureInfo.InvariantCulture, out var pairs) && pairs > 0:
                    options = options with { Pairs = pairs };
                    break;
                case "--sketch" when i + 1 < args.Count:
                    options = options with { SketchProgram = args[++i] };
                    break;
                case "--sketch-figures" when i + 3 < args.Count && Number(args[i + 1]) is { } frame && Number(args[i + 2]) is { } first
                    && Number(args[i + 3]) is { } peak:
                    options = options with { Sketch = new SketchFigures(frame, first, peak) };
                    i += 3;
                    break;
                case "--size" when i + 1 < args.Count && WindowSizeOf(args[++i]) is { } size:
                    options = options with { Size = size };
                    break;
                case "--savegame" when i + 1 < args.Count:
                    options = options with { Savegame = Path.GetFullPath(args[++i]) };
                    break;
                case "--start-only":
                    options = options with { StartOnly = true };
                    break;
                case "--no-start":
                    options = options with { Start = false };
                    break;
                case "--drawn-only":
                    options = options with { DrawnOnly = true };
                    break;
                case "--updates-only":
                    options = options with { UpdatesOnly = true };
                    break;
                case "--picture" when i + 1 < args.Count:
                    options = options with { Picture = args[++i] };
                    break;
                case "--published" when i + 1 < args.Count:
                    options = options with { Published = args[++i] };
                    break;
                case "--profile-start":
                    options = options with { ProfileStart = true };
                    break;
                case "--world-passes":
                    options = options with { WorldPasses = true };
                    break;
                case "--alloc-types":
                    options = options with { AllocationTypes = true };
                    break;
                default:
                    return null;
            }
        }

        // A played savegame's clock runs past the computer's, where the real program cannot be started on it.
        return options.Savegame is not null && (options.Start || options.StartOnly) ? null : options;
    }

    private static WindowSize? WindowSizeOf(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, CultureInfo.InvariantCulture, out var width) && width > 0
        && int.TryParse(h, CultureInfo.InvariantCulture, out var height) && height > 0
            ? new WindowSize(width, height) : null;

    private static double? Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0 ? value : null;
}
