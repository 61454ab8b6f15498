using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pyrelane.Playtest.Kill;

/// <summary>One run of the real desktop program on a data folder, with its log read as it grows.</summary>
public sealed partial class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly string _logPath;
    private readonly string _previousFirstLine;

    private GameProcess(Process process, string logPath, string previousFirstLine)
    {
        _process = process;
        _logPath = logPath;
        _previousFirstLine = previousFirstLine;
    }

    /// <summary>The desktop program beside this tool.</summary>
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Pyrelane.Desktop");

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>When the system started the process.</summary>
    public DateTimeOffset StartTime => _process.StartTime.ToUniversalTime();

    /// <summary>The most memory the process has held so far (its peak resident set), in MiB; 0 once it has ended.</summary>
    public double PeakMiB()
    {
        try
        {
            var line = File.ReadLines($"/proc/{_process.Id}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line is null ? 0 : double.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    public static GameProcess Start(string dataFolder, params string[] extra) => StartProgram(ProgramPath, dataFolder, extra);

    /// <summary>Starts <paramref name="program"/>, a desktop program elsewhere than beside this tool.</summary>
    public static GameProcess StartProgram(string program, string dataFolder, params string[] extra)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        start.ArgumentList.Add("--size");
        start.ArgumentList.Add("1280x800");
        foreach (var argument in extra)
            start.ArgumentList.Add(argument);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        // The user's data folder, where the local backend every data folder shares lives, is the data folder's own:
        // a copied folder carries its backend along, and runs on this machine never meet in one.
        start.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetFullPath(dataFolder), "user-data");
        var logPath = Path.Combine(dataFolder, "pyrelane.log");
        // The last run's log stays in place until the new run starts its own; its first line tells the two apart.
        var previous = FirstLine(ReadShared(logPath));
        var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new GameProcess(process, logPath, previous);
    }

    /// <summary>This run's log so far; the program starts a fresh one every run.</summary>
    public string Log()
    {
        var text = ReadShared(_logPath);
        return FirstLine(text) == _previousFirstLine ? "" : text;
    }

    private static string ReadShared(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    private static string FirstLine(string text) => text.Split('\n', 2)[0];

    /// <summary>Which savegame this start loaded, once the log says so.</summary>
    public SavegameStamp? Loaded()
    {
        var match = LoadedLine().Match(Log());
        return match.Success
            ? new SavegameStamp(match.Groups[1].Value, long.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture))
            : null;
    }

    /// <summary>The update stamp of the save this start took, once the log says so; every save has its own.</summary>
    public DateTime? SavedAt()
    {
        var match = TakenLine().Match(Log());
        return match.Success
            ? DateTime.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind).ToUniversalTime()
            : null;
    }

    /// <summary>
    /// Where the log last said the named button was shown, as its centre in window pixels; null while it is hidden.
    /// </summary>
    public (int X, int Y)? ButtonCentre(string name)
    {
        var log = Log();
        var matches = Regex.Matches(log, $"button \"{Regex.Escape(name)}\" shown at (-?\\d+),(-?\\d+) size (\\d+)x(\\d+)");
        if (matches.Count == 0 || log.LastIndexOf($"button \"{name}\" hidden", StringComparison.Ordinal) > matches[^1].Index)
            return null;
        var last = matches[^1].Groups;
        int At(int i) => int.Parse(last[i].Value, CultureInfo.InvariantCulture);
        return At(3) == 0 ? null : (At(1) + At(3) / 2, At(2) + At(4) / 2);
    }

    /// <summary>Whether the log last said the named button was shown, not hidden.</summary>
    public bool IsShown(string name)
    {
        var log = Log();
        var shown = log.LastIndexOf($"button \"{name}\" shown at", StringComparison.Ordinal);
        return shown >= 0 && shown > log.LastIndexOf($"button \"{name}\" hidden", StringComparison.Ordinal);
    }

    /// <summary>The names of the buttons the log last said were shown, in the order they first showed.</summary>
    public IReadOnlyList<string> ShownButtons()
    {
        var shown = new List<string>();
        foreach (Match line in Regex.Matches(Log(), "button \"([^\"]*)\" (shown|hidden)"))
        {
            var name = line.Groups[1].Value;
            if (line.Groups[2].Value == "hidden")
                shown.Remove(name);
            else if (!shown.Contains(name))
                shown.Add(name);
        }

        return shown;
    }

    /// <summary>Waits until <paramref name="ready"/> holds, the program ends, or the time is up.</summary>
    public bool WaitFor(Func<bool> ready, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            if (ready())
                return true;
            if (_process.HasExited)
                return ready();
            _process.WaitForExit(100);
        }

        return ready();
    }

    /// <summary>SIGKILL: the program gets no chance to finish anything.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>SIGTERM, the clean way out; false when the program did not end in time.</summary>
    public bool Terminate(TimeSpan limit)
    {
        if (!_process.HasExited)
        {
            using var signal = Process.Start(new ProcessStartInfo("kill", ["-TERM", _process.Id.ToString(CultureInfo.InvariantCulture)]));
            signal?.WaitForExit();
        }

        if (_process.WaitForExit(limit))
            return true;
        Kill();
        return false;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }

    [GeneratedRegex("savegame (\\S+) found at game time (\\d+)")]
    private static partial Regex LoadedLine();

    [GeneratedRegex("savegame \\S+ found at game time \\d+, saved at (\\S+)")]
    private static partial Regex TakenLine();
}
