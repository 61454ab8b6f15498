/*
 * Offers one shared instance through a private constructor, since it holds no state.
 */
namespace Pyrelane.Foundation.Reactive;

/// <summary>A disposable that does nothing.</summary>
public sealed class EmptyDisposable : IDisposable
{
    public static readonly EmptyDisposable Instance = new();

    private EmptyDisposable()
    {
    }

    public void Dispose()
    {
    }
}
