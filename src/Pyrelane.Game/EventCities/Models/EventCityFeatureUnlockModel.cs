using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.EventCities.Models;

/// <summary>
/// Event cities open once the captain lesson is done and the first city holds 25 item upgrades, 6 of them in its
/// garages; the flag follows each of the three as it changes.
/// </summary>
public sealed class EventCityFeatureUnlockModel : IEventCityFeatureUnlockModel
{
    public const int RequiredTotalUpgradeCount = 25;
    public const int RequiredGarageUpgradeCount = 6;
    public const TutorialType RequiredTutorial = TutorialType.CaptainTutorial;

    public EventCityFeatureUnlockModel(ITutorialPoolPersistence tutorials, IAreaUpgradesCountModel upgrades, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(tutorials);
        ArgumentNullException.ThrowIfNull(upgrades);
        IsUnlocked = Observable.CombineLatest(
                tutorials[RequiredTutorial].IsCompleted,
                upgrades.GetTotalItemUpgrades(CityId.IdleCity),
                upgrades.GetAreaItemUpgrades(CityId.IdleCity, AreaType.Garage),
                static (lesson, total, garages) =>
                    lesson && total >= RequiredTotalUpgradeCount && garages >= RequiredGarageUpgradeCount)
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsUnlocked { get; }
}
