using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.SeasonPass.Models;

/// <summary>Whether the season pass is open to the player at all.</summary>
public interface ISeasonPassUnlockModel
{
    IReadOnlyReactiveProperty<bool> IsSeasonPassUnlocked { get; }
}

/// <summary>Open once the first event city's, the fire emergency's and the event boosts' lessons are all done.</summary>
public sealed class SeasonPassUnlockModel(ITutorialPoolPersistence tutorials, IDisposer disposer) : ISeasonPassUnlockModel
{
    public IReadOnlyReactiveProperty<bool> IsSeasonPassUnlocked { get; } = tutorials[TutorialType.FirstEventCityUnlockTutorial].IsCompleted
        .CombineLatest(tutorials[TutorialType.FireEmergencyTutorial].IsCompleted, tutorials[TutorialType.CityEventBoostsTutorial].IsCompleted)
        .Select(static t => t.Item1 && t.Item2 && t.Item3)
        .ToReadOnlyReactiveProperty()
        .AddTo(disposer);
}
