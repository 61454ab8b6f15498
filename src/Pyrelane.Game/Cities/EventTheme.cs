namespace Pyrelane.Game.Cities;

/// <summary>The look, scene and tables of an event city; 0 means no theme.</summary>
public enum EventTheme
{
    TropicalCity = 1,
    ArcticCity = 2,
}
