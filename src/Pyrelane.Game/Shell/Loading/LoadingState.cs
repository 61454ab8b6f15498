using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Loading;

/// <summary>The loading progress, from 0 to 1, that the loading screen shows.</summary>
public interface ILoadingState
{
    IReactiveProperty<float> LoadingProgress { get; }
}

/// <inheritdoc cref="ILoadingState"/>
public sealed class LoadingState : ILoadingState, IInitializable, IDisposable
{
    private readonly ReactiveProperty<float> _progress = new(0);

    public IReactiveProperty<float> LoadingProgress => _progress;

    public void Initialize() => _progress.Value = 0;

    public void Dispose() => _progress.Dispose();
}
