namespace Pyrelane.Art.Scenery;

/// <summary>What grows in a city.</summary>
public enum Planting
{
    LeafyTrees = 0,
    StreetTrees = 1,
    PalmsAndCacti = 2,

    /// <summary>Palms, flowering shrubs and beach grass on sand.</summary>
    Beach = 3,

    /// <summary>Conifers under snow, drifts and blocks of ice.</summary>
    SnowyConifers = 4,
}
