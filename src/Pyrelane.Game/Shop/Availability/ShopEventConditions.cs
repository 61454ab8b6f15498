using System.Reactive.Linq;
using Pyrelane.Game.Shop.Events;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>What sale packages wait for: a running sale of their themes, and the captains' lesson done.</summary>
public sealed class ShopEventConditions(IShopEventTrackingModelPool shopEvents, ITutorialPoolPersistence tutorials)
{
    public IObservable<bool> CaptainTutorialDone => tutorials[TutorialType.CaptainTutorial].IsCompleted;

    /// <summary>True while a sale of one of the themes runs.</summary>
    public IObservable<bool> AnyRunning(IReadOnlyList<ShopEventTheme> themes) =>
        Conditions.Any([.. themes.Select(t => shopEvents.GetEventTrackingModel(t).CurrentEvent.Select(static e => e.IsPresent))]);
}
