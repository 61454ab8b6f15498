using System.Reflection;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.Game.Tests.Shell.Services;

/// <summary>
/// Answers a wide interface with given answers by member name and default values for everything else, so a test
/// names only what the code under test reads.
/// </summary>
public class Stub<T> : DispatchProxy
    where T : class
{
    private Dictionary<string, Func<object?[], object?>> _answers = [];

    public static T With(params (string Member, Func<object?[], object?> Answer)[] answers)
    {
        var proxy = Create<T, Stub<T>>();
        ((Stub<T>)(object)proxy)._answers = answers.ToDictionary(a => a.Member, a => a.Answer);
        return proxy;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var name = targetMethod!.Name.StartsWith("get_", StringComparison.Ordinal) ? targetMethod.Name[4..] : targetMethod.Name;
        if (_answers.TryGetValue(name, out var answer))
            return answer(args ?? []);
        var type = targetMethod.ReturnType;
        return type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }
}

/// <summary>The engine's time scale and frame-rate target, held in memory.</summary>
public sealed class ManualTiming : IApplicationTiming
{
    public double TimeScale { get; set; } = 1;

    public int TargetFrameRate { get; set; }
}
