/*
 * Pairs a lifecycle's fixed creation details with state that is updated while it runs.
 */
namespace Pyrelane.Foundation.Lifetimes;

/// <summary>The record of one traced lifecycle.</summary>
public sealed class LifecycleTrace(string name, string stackTrace)
{
    public string Name { get; } = name;

    public string StackTrace { get; } = stackTrace;

    /// <summary>
    /// Stays empty until the first reset.
    /// </summary>
    public string LatestReset { get; internal set; } = "";

    public string Source { get; internal set; } = "";

    public bool Destructed { get; internal set; }
}
