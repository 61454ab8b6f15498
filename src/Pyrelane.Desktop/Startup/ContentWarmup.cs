using System.Text.Json;
using Pyrelane.Art.Sounds;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Json;

namespace Pyrelane.Desktop.Startup;

/// <summary>
/// Makes what a start needs and takes long to make the first time on worker threads, while the window opens and the
/// game builds its first scenes: the city music (a synthesised loop of about a second and a half's work and 15 MB,
/// played by the first cities and every city without its own) and the savegame's serializer contracts, read by
/// reflection. Each is made once, by whichever thread asks first, and holds nothing of a running game; a start that
/// gets there before its worker waits for the rest of it. A city with its own loop makes it when it is first played.
/// </summary>
public static class ContentWarmup
{
    public static void Begin()
    {
        _ = Task.Run(static () => Sounds.CityMusic);
        _ = Task.Run(static () => Contracts(SavegameJsonOptions.Savegame, typeof(Savegame), []));
    }

    // The contract of a type and of every type its members hold, as a read of the savegame asks for them.
    private static void Contracts(JsonSerializerOptions options, Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type))
            return;
        var contract = options.GetTypeInfo(type);
        foreach (var property in contract.Properties)
            Contracts(options, property.PropertyType, seen);
        if (contract.ElementType is { } element)
            Contracts(options, element, seen);
        if (contract.KeyType is { } key)
            Contracts(options, key, seen);
    }
}
