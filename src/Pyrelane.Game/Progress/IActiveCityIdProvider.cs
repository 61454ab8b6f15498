using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Progress;

/// <summary>The city whose level is loaded.</summary>
public interface IActiveCityIdProvider
{
    CityId ActiveCityId { get; }
}
