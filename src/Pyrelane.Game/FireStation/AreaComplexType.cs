namespace Pyrelane.Game.FireStation;

/// <summary>The kinds of area complex.</summary>
public enum AreaComplexType
{
    AmbulanceComplex = 0,
}
