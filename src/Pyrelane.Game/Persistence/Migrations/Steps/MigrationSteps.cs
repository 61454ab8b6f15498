
namespace Pyrelane.Game.Persistence.Migrations.Steps;

/// <summary>The paths and small documents that many migrations share.</summary>
internal static class MigrationSteps
{
    public static IJsonObject Data(IJsonObject document) => Object(document, "Data");

    /// <summary>The member as an object; JSON null is as wrong here as a missing member.</summary>
    public static IJsonObject Object(IJsonObject parent, string name) =>
        parent.GetObject(name) ?? throw new InvalidJsonTypeException("Null where an object is needed at property: " + name);

    public static IJsonObject Object(IJsonObject parent, params string[] path) =>
        path.Aggregate(parent, static (node, name) => Object(node, name));

    public static JsonMigrationObject NewObject(params (string Name, object? Value)[] members)
    {
        var created = new JsonMigrationObject();
        foreach (var (name, value) in members)
            created.Add(name, value);
        return created;
    }

    public static JsonMigrationObject EmptyObject() => new();

    public static JsonMigrationObject EmptyArray() => new(new System.Text.Json.Nodes.JsonArray());

    /// <summary>A stored timestamp: <c>{"Serialized": ticks}</c>.</summary>
    public static JsonMigrationObject Timestamp(long ticks) => NewObject(("Serialized", ticks));

    public static JsonMigrationObject EmptyTimestamp() => Timestamp(0);

    public static JsonMigrationObject TutorialEntry(int tutorial) =>
        NewObject(("TutorialId", tutorial), ("IsCompleted", false));

    public static void AppendTutorial(IJsonObject data, int tutorial) =>
        Object(data, "TutorialPoolSavegame").GetArray("Tutorials").Push(TutorialEntry(tutorial));

    /// <summary>Each member's object of a map, in document order.</summary>
    public static IEnumerable<(string Key, IJsonObject Value)> Entries(IJsonObject map) =>
        map.Properties.Select(key => (key, Object(map, key))).ToList();

    public static IJsonObject CityMap(IJsonObject data) => Object(data, "CityCollectionSavegame", "Cities");

    /// <summary>Every station of every city, in document order.</summary>
    public static IEnumerable<IJsonObject> StationsOfAllCities(IJsonObject data) =>
        Entries(CityMap(data)).SelectMany(city => Entries(Object(city.Value, "FireStations")).Select(s => s.Value)).ToList();

    /// <summary>The stations of the single-city era, before cities existed.</summary>
    public static IJsonObject CollectionStations(IJsonObject data) =>
        Object(data, "FireStationCollectionSavegame", "FireStations");

    public static readonly DateTime MinimumDateTime = DateTime.MinValue;
}
