namespace Pyrelane.Desktop;

/// <summary>The program's exit codes, so scripts can tell why it ended.</summary>
public static class ExitCodes
{
    /// <summary>Ended as asked: the window closed, a quit signal, or help and version printed.</summary>
    public const int Success = 0;

    /// <summary>The command line was wrong.</summary>
    public const int BadArguments = 1;

    /// <summary>No display, or no GL 3.3.</summary>
    public const int NoPlatform = 3;

    /// <summary>Another copy runs on the same data folder.</summary>
    public const int AlreadyRunning = 4;

    /// <summary>The data folder cannot be used.</summary>
    public const int DataFolderUnusable = 5;

    /// <summary>A quit signal came, but the game had not ended within the time it is given; the log says so.</summary>
    public const int EndedLate = 6;

    /// <summary>An error nobody handled ended the game; the log holds it.</summary>
    public const int Crashed = 70;
}
