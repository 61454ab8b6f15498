using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Scenery;

/// <summary>
/// The look of one city's ground: paints, buildings, plants and how densely they stand. A new theme (a tropical beach
/// town, an arctic harbour) is one more instance of this record.
/// </summary>
public sealed record CityTheme(
    string Name,
    uint Ground,
    uint Pavement,
    uint Road,
    IReadOnlyList<uint> Facades,
    IReadOnlyList<uint> Roofs,
    BuildingStyle Style,
    Planting Planting,
    int MinFloors,
    int MaxFloors,
    float PlantDensity)
{
    /// <summary>
    /// The paint of the water in the middle of the blocks behind the houses: a lagoon, a frozen pond; none when the
    /// blocks are planted through.
    /// </summary>
    public uint? Pond { get; init; }

    /// <summary>A leafy small town: green lawns, gabled houses, round trees everywhere.</summary>
    public static CityTheme LeafyTown { get; } = new("Leafy town", Paint.Grass, Paint.Pavement, Paint.Road, Paint.Facades,
        [0xC8553D, 0x8A5A44, 0x5E6B85], BuildingStyle.Town, Planting.LeafyTrees, 1, 2, 1);

    /// <summary>A dense capital: paved plazas, tall blocks with shop fronts, trees in planters.</summary>
    public static CityTheme Capital { get; } = new("Capital", 0xCFCAC0, 0xE2DDD3, 0x525A6B,
        [0xF3E3C3, 0xE3AE8E, 0xBBD5B2, 0xC9BCE3, 0xA9CBE8, 0xF2D49B, 0xE9E4DA], [0x7C8799, 0x9E6B5A, 0x6C7F73], BuildingStyle.City,
        Planting.StreetTrees, 3, 7, 0.75f);

    /// <summary>A desert town: sand, clay houses, palms and cacti, and a water station at its first fire station.</summary>
    public static CityTheme DesertTown { get; } = new("Desert town", 0xE6C98F, 0xEAD9B5, 0x7A6A5A,
        [0xE9B97A, 0xF1D3A2, 0xD9956A, 0xF4E2C4, 0xC98C63], [0xB86F4A], BuildingStyle.Adobe, Planting.PalmsAndCacti, 1, 2, 0.9f);

    /// <summary>A lagoon town: pale sand, turquoise water behind the houses, thatched stilt houses and palms.</summary>
    public static CityTheme LagoonTown { get; } = new("Lagoon town", 0xF1DFAE, 0xF5EBCF, 0x8C7F6E,
        [0xF6F1E4, 0x9FD8CB, 0xF7C59F, 0xF2B5A8, 0xBFE3F0], [0xC9A25E, 0xB89150], BuildingStyle.Stilt, Planting.Beach, 1, 1, 1.1f)
    {
        Pond = 0x35C6C2,
    };

    /// <summary>An arctic harbour: snow, frozen ponds, red, blue and ochre timber houses under snow, conifers.</summary>
    public static CityTheme ArcticHarbour { get; } = new("Arctic harbour", 0xEEF3F7, 0xD9E1E8, 0x5C6470,
        [0xB5443A, 0x3F6E8C, 0xD9A441, 0x4F7D5A, 0xE8E1D2], [0x4A4F58, 0x6B4A3A], BuildingStyle.Timber, Planting.SnowyConifers, 1, 2, 0.9f)
    {
        Pond = 0xBFE0EE,
    };
}
