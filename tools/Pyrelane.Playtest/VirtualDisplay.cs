using System.Diagnostics;

namespace Pyrelane.Playtest;

/// <summary>Runs this tool again under a virtual display, for commands that need a window where there is no screen.</summary>
public static class VirtualDisplay
{
    /// <summary>
    /// Runs <paramref name="command"/> with <paramref name="args"/> under xvfb-run, on a screen of
    /// <paramref name="screen"/> pixels (width x height), and returns its exit code.
    /// </summary>
    public static int RunSelf(string command, IReadOnlyList<string> args, TextWriter errors, string screen = "1920x1200")
    {
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        foreach (var argument in new[] { "-a", "-s", $"-screen 0 {screen}x24" })
            start.ArgumentList.Add(argument);
        var self = Environment.ProcessPath ?? "";
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(self);
            self = typeof(VirtualDisplay).Assembly.Location;
        }

        start.ArgumentList.Add(self);
        start.ArgumentList.Add(command);
        foreach (var argument in args)
            start.ArgumentList.Add(argument);
        try
        {
            using var inner = Process.Start(start)!;
            inner.WaitForExit();
            return inner.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            errors.WriteLine($"{command} needs a display or xvfb-run: {e.Message}");
            return 2;
        }
    }
}
