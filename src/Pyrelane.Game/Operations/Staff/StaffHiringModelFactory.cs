using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Lobby;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>Picks the hiring of a staff area: the lobby's operators, or the crews of a garage.</summary>
public sealed class StaffHiringModelFactory(
    PhoneOperatorStaffHiringModel.Factory operators, EmergencyStaffHiringModel.Factory crews, IIncidentsConfig config)
{
    public IStaffHiringModel Create(IFireStationModel fireStationModel, AreaType areaType) =>
        areaType == AreaType.Lobby
            ? operators.Create(fireStationModel)
            : config.IsEmergencyStaff(areaType)
                ? crews.Create(fireStationModel, config.AreaToIncidentType(areaType))
                : throw new ArgumentOutOfRangeException(nameof(areaType), areaType, "The area has no staff");
}
