using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.GameData.Cities;

/// <summary>
/// Once the game scope has asked for the current city's level, starts reading that city's tables on a worker, so the
/// level's scope finds them read rather than reading them itself while the loading screen waits. Bound after
/// <see cref="GameInitializer"/>, which may first take the player out of an ended event city.
/// </summary>
public sealed class LevelTablesPreparer(IProgressPersistence progress, ICityDataPool tables) : IInitializable
{
    public void Initialize() => tables.Prepare(progress.CurrentCityId.Value);
}
