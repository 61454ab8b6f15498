using System.Reactive.Concurrency;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Game.Persistence.Migrations.Steps.Events;
using Pyrelane.Game.Persistence.Migrations.Steps.Players;
using Pyrelane.Game.Persistence.Migrations.Steps.Purchases;
using Pyrelane.Game.Persistence.Migrations.Steps.Stations;
using Pyrelane.Game.Persistence.Migrations.Steps.Tutorials;

namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>The game's migrations, 2 to 45, each presented to the runner through its adapter.</summary>
public static class GameMigrations
{
    /// <summary>
    /// Every migration, newest first as they are bound; the runner orders them by number. Dates an older savegame
    /// stored as local times are read in <paramref name="zone"/>, UTC when none is given.
    /// </summary>
    public static IReadOnlyList<IMigration> All(IScheduler scheduler, IPreferencesStore preferences, TimeZoneInfo? zone = null) =>
    [
        Wrap(new Migration045()), Wrap(new Migration044()), Wrap(new Migration043()), Wrap(new Migration042()),
        Wrap(new Migration041()), Wrap(new Migration040()), Wrap(new Migration039(scheduler)), Wrap(new Migration038()),
        Wrap(new Migration037()), Wrap(new Migration036(preferences)), Wrap(new Migration035()),
        Wrap(new Migration034(scheduler)), Wrap(new Migration033()), Wrap(new Migration032()), Wrap(new Migration031()),
        Wrap(new Migration030()), Wrap(new Migration029()), Wrap(new Migration028()), Wrap(new Migration027()),
        Wrap(new Migration026()), Wrap(new Migration025()), Wrap(new Migration024()), Wrap(new Migration023()),
        Wrap(new Migration022()), Wrap(new Migration021()), Wrap(new Migration020()), Wrap(new Migration019(scheduler)),
        Wrap(new Migration018()), Wrap(new Migration017()), Wrap(new Migration016()), Wrap(new Migration015()),
        Wrap(new Migration014()), Wrap(new Migration013()), Wrap(new Migration012()), Wrap(new Migration011(zone ?? TimeZoneInfo.Utc)),
        Wrap(new Migration010()), Wrap(new Migration009()), Wrap(new Migration008()), Wrap(new Migration007()),
        Wrap(new Migration006()), Wrap(new Migration005()), Wrap(new Migration004()), Wrap(new Migration003()),
        Wrap(new Migration002()),
    ];

    private static SafeMigrationWrapper<T> Wrap<T>(T migration)
        where T : ISafeMigration => new(migration);
}
