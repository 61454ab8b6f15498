namespace Pyrelane.Game.Persistence.Migrations.Steps.Stations;

/// <summary>
/// The old item tables that tell an area's level from its bought items: the highest level one of whose items was
/// bought, or 1.
/// </summary>
internal static class AreaLevels
{
    public static readonly IReadOnlyList<(int Level, int[] Items)> Lockers = [(2, [3, 4])];
    public static readonly IReadOnlyList<(int Level, int[] Items)> Benches = [(2, [7, 8])];
    public static readonly IReadOnlyList<(int Level, int[] Items)> FireTrucks = [(2, [4])];
    public static readonly IReadOnlyList<(int Level, int[] Items)> Lobby = [(2, [3])];
    public static readonly IReadOnlyList<(int Level, int[] Items)> Kitchen = [(2, [3, 4, 6]), (3, [8, 10])];
    public static readonly IReadOnlyList<(int Level, int[] Items)> Bathroom = [(2, [5, 6, 7, 8, 10]), (3, [11, 12, 13])];

    public static int Of(IJsonObject area, IReadOnlyList<(int Level, int[] Items)> table)
    {
        var bought = area.GetArray("Items").ToObjects()
            .Where(static item => item.GetInt("Level") > 0)
            .Select(static item => item.GetInt("ItemId"))
            .ToHashSet();
        var level = 1;
        foreach (var (candidate, items) in table.OrderBy(static row => row.Level))
        {
            if (items.Any(bought.Contains))
                level = candidate;
        }

        return level;
    }
}
