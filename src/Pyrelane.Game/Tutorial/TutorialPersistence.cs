using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Framework;

namespace Pyrelane.Game.Tutorial;

/// <summary>The stored completion of one of the game's tutorials.</summary>
public interface ITutorialPersistence : ITutorialPersistence<TutorialType>;

/// <summary>Mirrors one saved tutorial entry; every change of its completion is written into the entry at once.</summary>
public sealed class TutorialPersistence : ITutorialPersistence
{
    public TutorialPersistence(TutorialSavegame tutorialSavegame, IDisposer disposer)
    {
        TutorialId = tutorialSavegame.TutorialId;
        var isCompleted = new ReactiveProperty<bool>(tutorialSavegame.IsCompleted).AddTo(disposer);
        isCompleted.Subscribe(value => tutorialSavegame.IsCompleted = value).AddTo(disposer);
        IsCompleted = isCompleted;
    }

    public TutorialType TutorialId { get; }

    public IReactiveProperty<bool> IsCompleted { get; }
}

/// <summary>The completion of every tutorial, which many features wait for before they show themselves.</summary>
public interface ITutorialPoolPersistence
{
    /// <summary>The tutorial's entry; a type the savegame has no entry for is a key-not-found error.</summary>
    ITutorialPersistence this[TutorialType type] { get; }
}

/// <summary>One persistence per saved entry, in list order; it lives as long as the loaded savegame.</summary>
public sealed class TutorialPoolPersistence : ITutorialPoolPersistence
{
    private readonly Dictionary<TutorialType, ITutorialPersistence> _persistence = [];

    public TutorialPoolPersistence(TutorialPoolSavegame savegame, IDisposer disposer)
    {
        foreach (var entry in savegame.Tutorials)
            _persistence.Add(entry.TutorialId, new TutorialPersistence(entry, disposer));
    }

    public ITutorialPersistence this[TutorialType type] =>
        _persistence.TryGetValue(type, out var persistence)
            ? persistence
            : throw new KeyNotFoundException($"The savegame has no entry for tutorial {type}");
}

/// <summary>The tutorials' part of the savegame scope, over the loaded savegame's tutorial section.</summary>
public sealed class TutorialSavegameInstaller(TutorialPoolSavegame savegame) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(savegame);
        scope.Bind<TutorialPoolPersistence>().AsInterfaces();
    }
}
