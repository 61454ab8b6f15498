using Pyrelane.Game.Cities;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.CityUnlock;

/// <summary>Which city's cash pays for which city, and the lesson that leads there.</summary>
public sealed record CityUnlockRoute(CityId CashSourceCity, CityId CityToUnlock, TutorialType TutorialType);
