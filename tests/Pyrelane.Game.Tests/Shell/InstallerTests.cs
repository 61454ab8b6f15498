/*
 * Builds a game root scope by hand, installs the savegame scope beneath it, and checks that
 * building alone starts session tracking and disposing alone ends it. The root supplies the
 * services and the child supplies the savegame sections. The test keeps hold of the session
 * section so that it can read what was written there.
 */
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Shell.Sessions;

namespace Pyrelane.Game.Tests.Shell;

public sealed class InstallerTests
{
    [Fact]
    public void The_savegame_scope_attaches_the_sections_and_starts_tracking_when_built()
    {
        var f = new ShellFixture();
        var sessions = new SessionSavegame();
        using var root = Scope.CreateRoot("game root", b =>
        {
            b.BindInstance<IMVPLogger>(f.Logger);
            b.BindInstance<IScheduler>(f.Scheduler);
            b.BindInstance<IDispatcher>(f.Dispatcher);
            b.BindInstance<IEventBus>(f.Bus);
            b.BindInstance<IWallClock>(f.Clock);
            b.BindInstance<IBeforeSavingSignal>(f.Saving);
            b.BindInstance<ISessionConfig>(new SessionConfig());
            b.BindDisposers(DisposerType.GameRoot);
            b.Bind<SessionService>().AsInterfaces();
        });
        var savegame = root.CreateChild("savegame", b =>
        {
            b.BindDisposers(DisposerType.Savegame);
            b.Install(new ShellSavegameInstaller(
                sessions, new OccursOnceSavegame(), new OccursOncePerDaySavegame(), new ApplicationTimeSavegame()));
        });

        // No test code starts a session, so the count of 1 has to come from building the child
        // scope.
        Assert.Equal(1, root.Resolve<ISessionService>().SessionsCount.Value);
        Assert.Equal(1, savegame.Resolve<ISessionPersistence>().SessionsCount);

        // Only the child ends here; the end time must be in the section before the root goes.
        savegame.Dispose();
        Assert.Equal(f.Now.Ticks, sessions.SessionEndTimestampTicks);
    }
}
