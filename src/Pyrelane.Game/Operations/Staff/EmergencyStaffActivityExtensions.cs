namespace Pyrelane.Game.Operations.Staff;

/// <summary>The member's first state after a load, from the activity it was saved in.</summary>
public static class EmergencyStaffActivityExtensions
{
    public static EmergencyStaffState ToInitialStaffState(this EmergencyStaffActivity activity) => activity switch
    {
        EmergencyStaffActivity.Idle => EmergencyStaffState.Idling,
        EmergencyStaffActivity.Equip or EmergencyStaffActivity.Garage => EmergencyStaffState.Deploying,
        EmergencyStaffActivity.Unequip or EmergencyStaffActivity.Cooldown => EmergencyStaffState.Cooldown,
        _ => throw new ArgumentOutOfRangeException(nameof(activity), activity, "No such activity"),
    };
}
