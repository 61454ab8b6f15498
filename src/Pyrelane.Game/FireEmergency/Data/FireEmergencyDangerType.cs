namespace Pyrelane.Game.FireEmergency.Data;

/// <summary>How dangerous a level's fire is for the player's strongest captains, from calm to alarm.</summary>
public enum FireEmergencyDangerType
{
    Moderate = 0,
    High = 1,
    VeryHigh = 2,
    Severe = 3,
    Extreme = 4,
    CodeRed = 5,
}
