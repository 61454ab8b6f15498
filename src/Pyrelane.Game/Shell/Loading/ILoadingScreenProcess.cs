using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Loading;

/// <summary>A unit of work the loading screen waits for; it is finished once its progress reaches 1.</summary>
public interface ILoadingScreenProcess
{
    LoadingScreenProcessType ProcessType { get; }

    IReadOnlyReactiveProperty<float> LoadingProgress { get; }

    void StartLoading(float timeOut);
}
