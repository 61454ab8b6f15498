using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Captains.Assignments;

/// <summary>Where a captain works: an area of a station of a city.</summary>
public interface ICaptainAssignment
{
    CityId CityId { get; }

    AreaId AreaId { get; }
}
