using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>Tests of crash reporting: a non-fatal error, running out of memory and a crash of the chosen kind.</summary>
[CheatCategory("Crash reports")]
public sealed class CrashReportsCheatContainer(IDisposer disposer, IMVPLogger logger) : AbstractCheatContainer(disposer)
{
    private IForcedCrash? _crash;

    /// <summary>The platform's crash, where it offers one.</summary>
    [Inject(Optional = true)]
    public void SetCrash(IForcedCrash crash) => _crash = crash;

    [CheatOption(Order = 1)]
    public void LogError() => logger.Error(new InvalidOperationException("Cheat Error Exception"), "Cheat Error");

    /// <summary>Grows a list until memory runs out; it never returns.</summary>
    [CheatOption(Order = 2)]
    public void StackOverflowWhileTrueAllocation()
    {
        var list = new List<int>();
        while (true)
            list.Add(1);
    }

    [CheatOption(Order = 3)]
    public ForcedCrashKind CrashCategory { get; set; } = ForcedCrashKind.AccessViolation;

    [CheatOption(Order = 4)]
    public void ForceCrash()
    {
        if (_crash is null)
            logger.Warning("This platform offers no forced crash");
        else
            _crash.Crash(CrashCategory);
    }
}
