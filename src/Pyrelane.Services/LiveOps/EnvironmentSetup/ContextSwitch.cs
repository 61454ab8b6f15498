using System.Runtime.CompilerServices;

namespace Pyrelane.Services.LiveOps.EnvironmentSetup;

/// <summary>Awaiting this resumes on the given context, always on a later turn.</summary>
public readonly struct ContextSwitch(SynchronizationContext context) : INotifyCompletion
{
    public ContextSwitch GetAwaiter() => this;

    public bool IsCompleted => false;

    public void OnCompleted(Action continuation) => context.Post(static state => ((Action)state!)(), continuation);

    public void GetResult()
    {
    }
}
