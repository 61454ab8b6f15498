namespace Pyrelane.Foundation.Lifetimes;

/// <summary>
/// A resettable owner attached to a parent owner: <see cref="Reset"/> disposes everything registered so far and the
/// lifecycle goes on accepting items; it ends for good when its parent is disposed.
/// </summary>
public interface ICustomLifecycle : IDisposer
{
    /// <summary>Disposes every item added since the last reset.</summary>
    void Reset();

    /// <summary>Attaches the lifecycle to <paramref name="parent"/>; a lifecycle has one parent for good.</summary>
    void SetParentDisposer(IDisposer parent);
}
