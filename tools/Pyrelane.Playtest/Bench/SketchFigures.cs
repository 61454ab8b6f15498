using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Pyrelane.Desktop.Startup;

namespace Pyrelane.Playtest.Bench;

/// <summary>The reference program's figures on this machine: its median frame, its first frame and its peak memory.</summary>
public sealed partial record SketchFigures(double FrameMs, double FirstFrameS, double PeakMiB)
{
    /// <summary>
    /// Runs the built reference program at <paramref name="size"/> (1280x800 when not given) without multisampling for
    /// <paramref name="frames"/> frames, as many as the game's measured ones so both medians span as long a stretch of
    /// the machine's load, and reads what it prints.
    /// </summary>
    public static SketchFigures? Run(string program, TextWriter errors, WindowSize? size = null, int frames = 100)
    {
        var (width, height) = size is { } s ? (s.Width, s.Height) : (WindowSize.Default.Width, WindowSize.Default.Height);
        var picture = Path.Combine(Path.GetTempPath(), $"pyrelane-bench-sketch-{Environment.ProcessId}.png");
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var (w, h) = (width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        foreach (var argument in new[] { w, h, "city", "0", frames.ToString(CultureInfo.InvariantCulture), picture })
            start.ArgumentList.Add(argument);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        try
        {
            using var process = Process.Start(start)!;
            var text = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            File.Delete(picture);
            return Parse(text) ?? Fail($"its output was not understood: {text.Trim()}", errors);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return Fail(e.Message, errors);
        }
    }

    public static SketchFigures? Parse(string text)
    {
        var first = FirstFrame().Match(text);
        var last = Summary().Match(text);
        if (!first.Success || !last.Success)
            return null;
        double Number(Group g) => double.Parse(g.Value, CultureInfo.InvariantCulture);
        return new SketchFigures(Number(last.Groups[2]), Number(first.Groups[1]), Number(last.Groups[1]));
    }

    private static SketchFigures? Fail(string why, TextWriter errors)
    {
        errors.WriteLine($"bench: the reference program did not run: {why}");
        return null;
    }

    [GeneratedRegex(@"first frame after ([\d.]+) s")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"(\d+) MiB; median frame ([\d.]+) ms")]
    private static partial Regex Summary();
}
