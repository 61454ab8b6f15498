namespace Pyrelane.Foundation.Lifetimes;

/// <summary>Makes lifecycles attached to a given owner.</summary>
public interface ICustomLifecycleFactory
{
    ICustomLifecycle Create(IDisposer disposer);
}

/// <summary>Makes <see cref="CustomLifecycle"/>s.</summary>
public sealed class CustomLifecycleFactory : ICustomLifecycleFactory
{
    public ICustomLifecycle Create(IDisposer disposer) => CustomLifecycle.Create(disposer);
}
