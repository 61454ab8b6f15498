using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Economy.StreetEvents;

/// <summary>Whether street events may come up: once the introduction is done.</summary>
public interface IClickableEventsUnlockModel
{
    IReadOnlyReactiveProperty<bool> Unlocked { get; }
}

/// <summary>Follows the introduction's saved completion.</summary>
public sealed class ClickableEventsUnlockModel(ITutorialPoolPersistence tutorials) : IClickableEventsUnlockModel
{
    public IReadOnlyReactiveProperty<bool> Unlocked { get; } = tutorials[TutorialType.IntroductionTutorial].IsCompleted;
}
