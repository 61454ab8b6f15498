using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>One feature's saved switch: every change is written into its record at once.</summary>
public interface IFeatureBlockerPersistence
{
    FeatureId FeatureId { get; }

    IReactiveProperty<bool> IsBlocked { get; }
}

/// <summary>A blocker over its savegame record; the switch and its write-back belong to the given owner.</summary>
public sealed class FeatureBlockerPersistence : IFeatureBlockerPersistence
{
    public FeatureBlockerPersistence(FeatureBlockerSavegame record, IDisposer disposer)
    {
        FeatureId = record.FeatureId;
        IsBlocked = new ReactiveProperty<bool>(record.IsBlocked).AddTo(disposer);
        IsBlocked.SkipLatestValueOnSubscribe().Subscribe(blocked => record.IsBlocked = blocked).AddTo(disposer);
    }

    public FeatureId FeatureId { get; }

    public IReactiveProperty<bool> IsBlocked { get; }
}

/// <summary>Every blocker of the savegame, in the order of its records.</summary>
public interface IFeatureBlockerCollectionPersistence
{
    IReadOnlyList<IFeatureBlockerPersistence> All { get; }
}

/// <summary>The blockers' section of the savegame, read once.</summary>
public sealed class FeatureBlockerCollectionPersistence(FeatureBlockerCollectionSavegame savegame, IDisposer disposer)
    : IFeatureBlockerCollectionPersistence
{
    public IReadOnlyList<IFeatureBlockerPersistence> All { get; } =
        [.. savegame.FeatureBlockerSavegames.Select(record => new FeatureBlockerPersistence(record, disposer))];
}

/// <summary>Hides or holds back one feature while the player is not meant to use it; the last call wins.</summary>
public interface IFeatureBlockerModel
{
    IReadOnlyReactiveProperty<bool> IsBlocked { get; }

    void SetIsBlocking(bool value);

    void Unblock();
}

/// <summary>A blocker that reads and writes its saved switch.</summary>
public sealed class FeatureBlockerModel(IFeatureBlockerPersistence persistence) : IFeatureBlockerModel
{
    public IReadOnlyReactiveProperty<bool> IsBlocked => persistence.IsBlocked;

    public void SetIsBlocking(bool value) => persistence.IsBlocked.Value = value;

    public void Unblock() => SetIsBlocking(false);
}

/// <summary>The blockers by feature.</summary>
public interface IFeatureBlockerCollectionModel
{
    /// <summary>The blocker of <paramref name="featureId"/>; a feature the savegame holds no record of is an error.</summary>
    IFeatureBlockerModel this[FeatureId featureId] { get; }

    IReadOnlyList<IFeatureBlockerModel> All { get; }
}

/// <summary>One model per saved blocker; two records of one feature are a damaged savegame and fail at once.</summary>
public sealed class FeatureBlockerCollectionModel : IFeatureBlockerCollectionModel
{
    private readonly Dictionary<FeatureId, IFeatureBlockerModel> _models = [];

    public FeatureBlockerCollectionModel(
        IFeatureBlockerCollectionPersistence persistence, IFactory<IFeatureBlockerPersistence, FeatureBlockerModel> factory)
    {
        foreach (var blocker in persistence.All)
            _models.Add(blocker.FeatureId, factory.Create(blocker));
        All = [.. _models.Values];
    }

    public IFeatureBlockerModel this[FeatureId featureId] => _models[featureId];

    public IReadOnlyList<IFeatureBlockerModel> All { get; }
}

/// <summary>The blockers' records in the savegame scope.</summary>
public sealed class FeatureBlockerSavegameInstaller(FeatureBlockerCollectionSavegame savegame) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(savegame);
        scope.Bind<FeatureBlockerCollectionPersistence>().AsInterfaces();
    }
}

/// <summary>The blocker models in the game scope, so they outlive a change of city.</summary>
public sealed class FeatureBlockerInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindFactory<IFeatureBlockerPersistence, FeatureBlockerModel>();
        scope.Bind<FeatureBlockerCollectionModel>().AsInterfaces().NonLazy();
    }
}

/// <summary>
/// The HUD's say over the blockers: while the introduction runs the task system and the statistics are held back,
/// and in the event city the task system always is. It writes only when the introduction starts or ends, so a
/// tutorial step that unblocks a feature in between keeps it unblocked, and never frees the event city's tasks.
/// </summary>
public static class HudFeatureBlocking
{
    public static IDisposable Apply(IFeatureBlockerCollectionModel blockers, IObservable<bool> introductionActive, bool isEventCity) =>
        introductionActive.DistinctUntilChanged().Subscribe(active =>
        {
            blockers[FeatureId.TaskSystem].SetIsBlocking(active || isEventCity);
            blockers[FeatureId.Statistics].SetIsBlocking(active);
        });
}
