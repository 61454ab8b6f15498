using Pyrelane.Art.Icons;

namespace Pyrelane.Game.FireStation.Panels.Hiring;

/// <summary>The staff of each room that has staff: operators in the lobby, firefighters and paramedics in the garages.</summary>
public interface IStaffConfig
{
    /// <exception cref="KeyNotFoundException">The room has no staff.</exception>
    StaffSettings GetStaffSettings(AreaType areaType);
}

/// <inheritdoc cref="IStaffConfig"/>
public sealed class StaffConfig : IStaffConfig
{
    private static readonly Dictionary<AreaType, StaffSettings> _staff = new StaffSettings[]
    {
        new(AreaType: AreaType.Lobby, NameKey: "AreaPanel.Staff.Operators", Icon: IconName.Phone),
        new(AreaType: AreaType.Garage, NameKey: "AreaPanel.Staff.Firefighters", Icon: IconName.Helmet),
        new(AreaType: AreaType.MedicalGarage, NameKey: "AreaPanel.Staff.Paramedics", Icon: IconName.Person),
    }.ToDictionary(s => s.AreaType);

    public StaffSettings GetStaffSettings(AreaType areaType) => _staff[areaType];
}
