namespace Pyrelane.Desktop.Startup;

/// <summary>The outcome of reading the command line: either start the game, or leave with an exit code.</summary>
public abstract record LaunchRequest
{
    private LaunchRequest()
    {
    }

    /// <summary>Start the game with these options.</summary>
    public sealed record Start(LaunchOptions Options) : LaunchRequest;

    /// <summary>Leave without starting: help or the version was printed (code 0), or the arguments were wrong.</summary>
    public sealed record Leave(int ExitCode) : LaunchRequest;
}
