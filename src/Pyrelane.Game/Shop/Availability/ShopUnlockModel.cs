using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>Whether the shop is open to the player at all.</summary>
public interface IShopUnlockModel
{
    IReadOnlyReactiveProperty<bool> IsUnlocked { get; }
}

/// <summary>The shop opens with the end of the introduction.</summary>
public sealed class ShopUnlockModel(ITutorialPoolPersistence tutorials) : IShopUnlockModel
{
    public IReadOnlyReactiveProperty<bool> IsUnlocked { get; } = tutorials[TutorialType.IntroductionTutorial].IsCompleted;
}
