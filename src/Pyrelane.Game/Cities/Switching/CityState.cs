namespace Pyrelane.Game.Cities.Switching;

/// <summary>Where a city stands for the player.</summary>
public enum CityState
{
    /// <summary>No savegame record yet.</summary>
    Locked = 0,

    /// <summary>Has a record and is not loaded.</summary>
    Unlocked = 1,

    /// <summary>Its level is the loaded one.</summary>
    Active = 2,

    /// <summary>Listed, never unlockable.</summary>
    ComingSoon = 3,
}
