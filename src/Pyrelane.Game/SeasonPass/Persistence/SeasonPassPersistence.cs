/*
 * Wraps one season record in live objects, so that readers can observe it and writers change it
 * without touching the record. Schedule and objectives go to child objects made over the record's
 * own sections, while the pass, the points and the announcement flag are mirrored here. Data flows
 * one way after construction: a change made directly on the record does not show in the
 * properties.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Objectives;

namespace Pyrelane.Game.SeasonPass.Persistence;

/// <summary>One stored season: its schedule, points, pass, announcement flag and the objectives of both roads.</summary>
public interface ISeasonPassPersistence
{
    ISeasonPassMetaPersistence MetaPersistence { get; }

    IReactiveProperty<bool> IsPremium { get; }

    IReactiveProperty<int> SeasonPoints { get; }

    IReactiveProperty<bool> HasSeenAnnouncement { get; }

    IObjectivePersistencePool FreeObjectivePersistencePool { get; }

    IObjectivePersistencePool PremiumObjectivePersistencePool { get; }
}

/// <summary>Mirrors one stored season; every later change of its three values is written to the record at once.</summary>
public sealed class SeasonPassPersistence : ISeasonPassPersistence
{
    public SeasonPassPersistence(
        SeasonPassSavegame savegame,
        IFactory<SeasonPassMetaSavegame, SeasonPassMetaPersistence> meta,
        IFactory<ObjectivePoolSavegame, ObjectivePersistencePool> objectives,
        IDisposer disposer)
    {
        MetaPersistence = meta.Create(savegame.MetaSavegame);
        // The two roads get separate pools over separate sections, so progress on one is not
        // stored under the other.
        FreeObjectivePersistencePool = objectives.Create(savegame.FreeObjectivesSavegame);
        PremiumObjectivePersistencePool = objectives.Create(savegame.PremiumObjectivesSavegame);
        IsPremium = Mirror(savegame.IsPremiumOfferBought, v => savegame.IsPremiumOfferBought = v, disposer);
        HasSeenAnnouncement = Mirror(savegame.HasSeenAnnouncement, v => savegame.HasSeenAnnouncement = v, disposer);
        SeasonPoints = Mirror(savegame.SeasonPoints, v => savegame.SeasonPoints = v, disposer);
    }

    public ISeasonPassMetaPersistence MetaPersistence { get; }

    public IReactiveProperty<bool> IsPremium { get; }

    public IReactiveProperty<int> SeasonPoints { get; }

    public IReactiveProperty<bool> HasSeenAnnouncement { get; }

    public IObjectivePersistencePool FreeObjectivePersistencePool { get; }

    public IObjectivePersistencePool PremiumObjectivePersistencePool { get; }

    /// <summary>
    /// Seeds a property with the stored value, then subscribes the write-back without that first
    /// value. With 120 points stored, nothing is written at construction; setting 150 calls write
    /// with 150. Both property and subscription end with the disposer.
    /// </summary>
    private static ReactiveProperty<T> Mirror<T>(T stored, Action<T> write, IDisposer disposer)
    {
        var property = new ReactiveProperty<T>(stored).AddTo(disposer);
        property.SkipLatestValueOnSubscribe().Subscribe(write).AddTo(disposer);
        return property;
    }
}
