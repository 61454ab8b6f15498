using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.TutorialState;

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
