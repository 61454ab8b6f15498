using Pyrelane.Foundation.Logging;

namespace Pyrelane.Game.Shell.Extensions;

/// <summary>Starting work whose end nobody awaits, without losing its failure.</summary>
public static class TaskExtensions
{
    /// <summary>
    /// Watches <paramref name="task"/> and returns at once. A cancelled task leaves an information line, a failed one an
    /// error line; neither reaches the caller.
    /// </summary>
    public static void SafeFireAndForget(this Task task, IMVPLogger logger) => _ = Observe(task, logger);

    private static async Task Observe(Task task, IMVPLogger logger)
    {
        try
        {
            await task.ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            logger.Info(
                "<color=#FFBF00>[SAFE FIRE AND FORGET]:</color> Task (ID: <color=#00FFFF>{0}</color>, type: <color=#00FFFF>none</color>) was cancelled.",
                task.Id);
        }
        catch (Exception e)
        {
            logger.Error(e,
                "<color=#FF0000>[SAFE FIRE AND FORGET]:</color> Task (ID: <color=#00FFFF>{0}</color>, type: <color=#00FFFF>none</color>) had an exception{1}",
                task.Id, e.Message);
        }
    }
}
