namespace Pyrelane.Game.Cities.Selection;

/// <summary>The colour of the idle-cash time: the loaded city's, a city still earning, or one that stopped.</summary>
public enum OfflineTimeTextColor
{
    Current = 0,
    Running = 1,
    Warning = 2,
}
