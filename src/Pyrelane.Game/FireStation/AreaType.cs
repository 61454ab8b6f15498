namespace Pyrelane.Game.FireStation;

/// <summary>The kinds of area a fire station has.</summary>
public enum AreaType
{
    Lobby = 0,
    Equipment = 1,
    Garage = 2,
    Kitchen = 3,
    Bathroom = 4,
    Waiting = 5,
    MedicalEquipment = 6,
    MedicalGarage = 7,
    WaterStationPlatform = 8,
}
