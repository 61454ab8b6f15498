namespace Pyrelane.Game.GameData.Items;

/// <summary>Kinds of medical garage item.</summary>
public enum MedicalGarageItemType
{
    Ambulance = 1,
    Decoration = 2,
    Premium = 3,
}
