namespace Pyrelane.Game.SeasonPass;

/// <summary>The two reward roads of a season.</summary>
public enum SeasonPassRoadType
{
    Free = 0,
    Premium = 1,
}
