using Pyrelane.Driver;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.StandIns.Notifications;

namespace Pyrelane.Scenarios.Platform;

/// <summary>Local notifications: scheduled when the player leaves, cancelled when the player comes back.</summary>
public sealed class NotificationScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 41);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Gives false while the game root scene has no scope yet, so RunUntil can poll it from the
    /// first frame on.
    /// </summary>
    private bool LevelStarted =>
        _game.Host.SceneScope((int)SceneIndex.GameRoot) is { } root
        && root.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value;

    private NotificationPlatformStandIn Platform =>
        _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<NotificationPlatformStandIn>();

    [Fact]
    public void Minimising_schedules_the_reminders_and_restoring_cancels_them()
    {
        _game.RunUntil(() => LevelStarted, what: "in the city");
        Assert.Empty(Platform.Pending);

        _game.Host.SetBackground(true);
        // Read with no frame run after SetBackground, so the scheduling must be done within that
        // call; the return below is given two frames.
        var pending = Platform.Pending;
        Assert.Equal(3, pending.Count);
        Assert.All(pending, p => Assert.False(string.IsNullOrWhiteSpace(p.Notification.Title)));
        Assert.DoesNotContain(pending, p => p.Notification.Title.StartsWith("PushNote", StringComparison.Ordinal));

        _game.Host.SetBackground(false);
        _game.Frames(2);
        Assert.Empty(Platform.Pending);
        _game.AssertNoUnexpectedErrors();
    }
}
