using System.Globalization;
using Pyrelane.Desktop.Startup;

namespace Pyrelane.Playtest.Bench;

/// <summary>
/// One pair of the bench: the reference program's figures and the game's, measured one right after the other so both
/// ran under the same load. A figure the run did not measure (no sketch, no start) is null, and so is its ratio. The
/// wide figures are the same frame at <see cref="WideSize"/>, the game's and the sketch's.
/// </summary>
public sealed record BenchPair(int Number, SketchFigures? Sketch, double? FrameMs, StartFigures? Start)
{
    /// <summary>The large window both programs are also drawn in, for how the frame grows with the pixels.</summary>
    public static readonly WindowSize WideSize = new(2560, 1440);

    /// <summary>A pair whose ratio lies further than this share from the median of all pairs is named.</summary>
    public const double Outlying = 0.25;

    public SketchFigures? WideSketch { get; init; }

    public double? WideFrameMs { get; init; }

    /// <summary>The machine's load over the last minute as the pair ended, so a pair measured under other work shows it.</summary>
    public double? LoadAverage { get; init; }

    public double? FrameRatio => FrameMs / Sketch?.FrameMs;

    public double? WideFrameRatio => WideFrameMs / WideSketch?.FrameMs;

    public double? StartRatio => Start?.Seconds / Sketch?.FirstFrameS;

    public double? PeakRatio => Start?.PeakMiB / Sketch?.PeakMiB;

    /// <summary>The pair on one line: each figure, the sketch's beside it, and their ratio.</summary>
    public string Describe() => string.Join(' ', new[]
    {
        Part("frame_ms", FrameMs, "F2"), Part("sketch_frame_ms", Sketch?.FrameMs, "F2"), Part("frame_ratio", FrameRatio, "F2"),
        Part("frame_ms_2560", WideFrameMs, "F2"), Part("sketch_frame_ms_2560", WideSketch?.FrameMs, "F2"),
        Part("frame_ratio_2560", WideFrameRatio, "F2"),
        Part("start_s", Start?.Seconds, "F2"), Part("sketch_first_frame_s", Sketch?.FirstFrameS, "F2"), Part("start_ratio", StartRatio, "F2"),
        Part("peak_mib", Start?.PeakMiB, "F0"), Part("sketch_peak_mib", Sketch?.PeakMiB, "F0"), Part("peak_ratio", PeakRatio, "F2"),
        Part("load_average", LoadAverage, "F1"),
    }.Where(static part => part.Length > 0));

    /// <summary>The medians over the pairs, each ratio the median of the pairs' own ratios, and the pairs far from them.</summary>
    public static void WriteMedians(IReadOnlyList<BenchPair> pairs, FigureWriter figures)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        ArgumentNullException.ThrowIfNull(figures);
        Median("pair_frame_ms", pairs, static p => p.FrameMs, figures);
        Median("start_s", pairs, static p => p.Start?.Seconds, figures);
        Median("peak_mib", pairs, static p => p.Start?.PeakMiB, figures, "F0");
        Median("sketch_frame_ms", pairs, static p => p.Sketch?.FrameMs, figures);
        Median("pair_frame_ms_2560", pairs, static p => p.WideFrameMs, figures);
        Median("sketch_frame_ms_2560", pairs, static p => p.WideSketch?.FrameMs, figures);
        Median("sketch_first_frame_s", pairs, static p => p.Sketch?.FirstFrameS, figures);
        Median("sketch_peak_mib", pairs, static p => p.Sketch?.PeakMiB, figures, "F0");
        Median("load_average", pairs, static p => p.LoadAverage, figures, "F1");
        foreach (var (name, ratio) in new (string, Func<BenchPair, double?>)[]
                 {
                     ("frame_ratio", static p => p.FrameRatio), ("frame_ratio_2560", static p => p.WideFrameRatio),
                     ("start_ratio", static p => p.StartRatio), ("peak_ratio", static p => p.PeakRatio),
                 })
        {
            if (Median(name, pairs, ratio, figures) is not { } median)
                continue;
            foreach (var pair in pairs)
                if (ratio(pair) is { } value && Math.Abs(value / median - 1) > Outlying)
                    figures.Line("pair_outlier", string.Create(CultureInfo.InvariantCulture,
                        $"pair_{pair.Number} {name} {value:F2} against the median {median:F2}"));
        }
    }

    /// <summary>The median of the values the pairs have, or null when none has one.</summary>
    public static double? Median(IEnumerable<double?> values)
    {
        var sorted = values.OfType<double>().Order().ToArray();
        return sorted.Length == 0 ? null
            : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2]
            : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static double? Median(string name, IReadOnlyList<BenchPair> pairs, Func<BenchPair, double?> figure, FigureWriter figures,
        string format = "F2")
    {
        var median = Median(pairs.Select(figure));
        if (median is { } value)
            figures.Line(name, value, format);
        return median;
    }

    private static string Part(string name, double? value, string format) =>
        value is { } v ? $"{name} {v.ToString(format, CultureInfo.InvariantCulture)}" : "";
}
