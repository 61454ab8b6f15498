using Pyrelane.Engine.Files;
using Pyrelane.Services.Ads;

namespace Pyrelane.StandIns.Ads;

/// <summary>
/// The system's exit history: a marker file is written when the run starts and removed on a clean quit, so a marker
/// found at the next start means the run before ended without quitting (a crash, 4), and none means the player quit
/// (10).
/// </summary>
public sealed class ExitReasonsStandIn : IProcessExitReasons
{
    public const int Crash = 4;
    public const int UserRequested = 10;
    public const int Unnamed = 17;
    public const string MarkerFileName = "running.marker";

    private readonly string _marker;
    private readonly int _lastReason;

    public ExitReasonsStandIn(string dataFolder)
    {
        _marker = Path.Combine(dataFolder, MarkerFileName);
        _lastReason = File.Exists(_marker) ? Crash : UserRequested;
        Directory.CreateDirectory(dataFolder);
        SafeFile.WriteAllText(_marker, string.Empty);
    }

    public ExitReasonMode Mode { get; set; }

    public int? LastExitReason() => Mode switch
    {
        ExitReasonMode.UnnamedReason => Unnamed,
        ExitReasonMode.Empty => null,
        ExitReasonMode.Throws => throw new InvalidOperationException("The exit-history stand-in was told to fail"),
        _ => _lastReason,
    };

    /// <summary>The run ends as the player asked: the next start will not see a crash.</summary>
    public void MarkCleanQuit() => File.Delete(_marker);
}
