using Pyrelane.Art.Icons;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.FireStation.Config;

/// <summary>The design-time settings of every station of a city scene.</summary>
public interface IFireStationConfig
{
    /// <exception cref="KeyNotFoundException">The scene has no station of that id.</exception>
    IFireStationSettings GetSettings(int fireStationId);
}

/// <summary>The design-time settings of one station.</summary>
public interface IFireStationSettings
{
    int FireStationId { get; }

    IComplexesConfig ComplexesConfig { get; }

    /// <summary>Which vehicle type serves which incident type; the first mapping of a type decides.</summary>
    IReadOnlyList<FireStationVehicleMapping> VehicleMappings { get; }
}

/// <summary>The vehicle type a station sends to one incident type.</summary>
public sealed record FireStationVehicleMapping(IncidentType IncidentType, EmergencyVehicleType EmergencyVehicleType);

/// <summary>Which areas of a station form which complex.</summary>
public interface IComplexesConfig
{
    IReadOnlyList<AreaComplexSettings> AreaComplexesSettings { get; }

    /// <exception cref="KeyNotFoundException">No settings of that type.</exception>
    AreaComplexSettings GetAreaComplexSettings(AreaComplexType complexType);
}

/// <summary>
/// One complex: the areas that belong to it, the terms of its name, description and the text on its site, and its
/// picture. The texts read in the current language, or as their terms while no game runs.
/// </summary>
public sealed record AreaComplexSettings(
    AreaComplexType Type, IReadOnlyList<AreaType> Areas, string NameTerm, string DescriptionTerm, string UnlockTextTerm, IconName Image)
{
    public string Name => Localization.Translate(NameTerm) ?? NameTerm;

    public string Description => Localization.Translate(DescriptionTerm) ?? DescriptionTerm;

    public string UnlockText => Localization.Translate(UnlockTextTerm) ?? UnlockTextTerm;

    /// <summary>The ambulance complex as every station of our cities has it: the paramedics' locker room and their garage.</summary>
    public static AreaComplexSettings Ambulance { get; } = new(
        AreaComplexType.AmbulanceComplex, [AreaType.MedicalEquipment, AreaType.MedicalGarage],
        "Complex.AmbulanceComplex.Name", "Unlock.ComplexDescriptionAmbulance", "Complex.AmbulanceComplex.UnlockText", IconName.ItemAmbulanceBay);
}
