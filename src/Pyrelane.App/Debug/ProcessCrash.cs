using System.Runtime.InteropServices;
using Pyrelane.Game.Cheats;

namespace Pyrelane.App.Debug;

/// <summary>The desktop's crashes: each ends the process as the operating system or the runtime ends a broken one.</summary>
public sealed class ProcessCrash : IForcedCrash
{
    // Far above the low pages, which the runtime turns into a catchable null reference.
    private static readonly nint _unmapped = unchecked((nint)0x7FFF_DEAD_0000);

    public void Crash(ForcedCrashKind kind)
    {
        switch (kind)
        {
            case ForcedCrashKind.AccessViolation:
                Marshal.WriteInt32(_unmapped, 0);
                break;
            case ForcedCrashKind.FatalError:
                Environment.FailFast("Crash forced from the developer console");
                break;
            case ForcedCrashKind.StackOverflow:
                Recurse(0);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    private static int Recurse(int depth) => Recurse(depth + 1) + 1;
}
