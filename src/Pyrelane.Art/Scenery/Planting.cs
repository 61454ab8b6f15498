namespace Pyrelane.Art.Scenery;

/// <summary>What grows in a city.</summary>
public enum Planting
{
    LeafyTrees = 0,
    StreetTrees = 1,
    PalmsAndCacti = 2,
}
