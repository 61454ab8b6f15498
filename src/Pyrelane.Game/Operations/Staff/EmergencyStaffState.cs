namespace Pyrelane.Game.Operations.Staff;

/// <summary>What a firefighter or paramedic is doing, as the rest of the game sees it.</summary>
public enum EmergencyStaffState
{
    Idling = 0,
    Deploying = 1,
    Deployed = 2,
    Cooldown = 3,
}
