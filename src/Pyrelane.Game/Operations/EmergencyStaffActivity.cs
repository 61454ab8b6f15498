namespace Pyrelane.Game.Operations;

/// <summary>What a crew is busy with.</summary>
public enum EmergencyStaffActivity
{
    Idle = 0,
    Equip = 1,
    Garage = 2,
    Unequip = 3,
    Cooldown = 4,
}
