using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.EventBoosts;

/// <summary>The factories of the event boosts lesson's steps.</summary>
public sealed record CityEventBoostsTutorialSteps(
    StartCityEventBoostsTutorialStep.Factory Start, FinishCityEventBoostsTutorialStep.Factory Finish, DialogTutorialStep.Factory Dialog,
    OpenBoostsShopTutorialStep.Factory OpenBoostsShop, PurchaseBoostTutorialStep.Factory PurchaseBoost);
