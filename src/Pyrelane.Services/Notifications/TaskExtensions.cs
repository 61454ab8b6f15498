namespace Pyrelane.Services.Notifications;

/// <summary>Waits for a task without holding the caller; a failure goes to the error callback, when one is given.</summary>
public static class TaskExtensions
{
    public static void FireAndForget(this Task task, Action<Exception>? onError = null) =>
        _ = task.ContinueWith(t =>
        {
            if (t.Exception is { } failure)
                onError?.Invoke(failure.InnerExceptions.Count == 1 ? failure.InnerExceptions[0] : failure);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Current);
}
