using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Tutorial;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>The shop is open once the introduction is done.</summary>
public sealed class DefaultIapUnlockModel(ITutorialPoolPersistence tutorials) : IIapUnlockModel
{
    public IReadOnlyReactiveProperty<bool> IsUnlocked { get; } = tutorials[TutorialType.IntroductionTutorial].IsCompleted;
}
