using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Engine.Loop;
using Pyrelane.Foundation.Dispatch;

namespace Pyrelane.Game.Shell.Extensions;

/// <summary>A scene operation of the engine as a stream.</summary>
public static class AsyncOperationExtensions
{
    /// <summary>
    /// Yields the operation once it is done and completes. With <paramref name="progress"/>, its completion fraction is
    /// reported once a frame while it runs and once more at the end; a reporter that throws ends the stream with that
    /// error. An operation already done yields at once.
    /// </summary>
    public static IObservable<SceneOperation> AsAsyncOperationObservable(
        this SceneOperation operation, IDispatcher dispatcher, IProgress<float>? progress = null) =>
        Observable.Create<SceneOperation>(observer =>
        {
            if (Finish(operation, progress, observer))
                return System.Reactive.Disposables.Disposable.Empty;
            IDisposable? frames = null;
            frames = dispatcher.EveryUpdate.Subscribe(Observer.Create<Unit>(_ =>
            {
                if (Finish(operation, progress, observer))
                    frames?.Dispose();
            }));
            return frames;
        });

    /// <summary>Reports, and ends the stream when the operation is done; answers whether it ended.</summary>
    private static bool Finish(SceneOperation operation, IProgress<float>? progress, IObserver<SceneOperation> observer)
    {
        try
        {
            progress?.Report(operation.Progress);
        }
        catch (Exception e)
        {
            observer.OnError(e);
            return true;
        }

        if (!operation.IsDone)
            return false;
        observer.OnNext(operation);
        observer.OnCompleted();
        return true;
    }
}
