using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json.Serialization;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Loading;

/// <summary>Checks a parsed savegame against the game's rules before any scene sees it.</summary>
public interface ISavegameValidator
{
    /// <summary>
    /// The savegame itself when every value keeps the rules, after mending the few that may be mended; else a
    /// creation error that names every value that breaks one, so that the other file is tried.
    /// </summary>
    LoadResult<Savegame> Validate(Savegame savegame);
}

/// <summary>
/// The rules a savegame keeps, decided per value. A value the game itself can never write (a number that is not
/// finite, a balance below 0 or beyond any that play reaches, a stamp outside the calendar, an enumeration value or a
/// city, item or level the tables do not know) is damage: the savegame is refused whole, since a file that holds one
/// such value cannot be trusted for the rest. Only the time of day and the play-time figure are mended: both are
/// cosmetic, and a clock that is off by a few hours costs the player nothing.
/// </summary>
public sealed class SavegameValidator(ICityDataPool cities) : ISavegameValidator
{
    /// <summary>A million times the dearest price in the tables.</summary>
    public const double MaxCash = 1e18;

    /// <summary>Far more gems than any player holds or could buy.</summary>
    public const double MaxGems = 1e12;

    public LoadResult<Savegame> Validate(Savegame savegame)
    {
        ArgumentNullException.ThrowIfNull(savegame);
        var problems = new List<string>();
        Walk(savegame.Data, "Data", problems, new HashSet<object>(ReferenceEqualityComparer.Instance));
        CheckBalances(savegame.Data, problems);
        CheckCities(savegame.Data.CityCollectionSavegame, problems);
        if (problems.Count > 0)
            return LoadResult<Savegame>.Failure(LoadError.BrokenRules(problems));
        Mend(savegame);
        return LoadResult<Savegame>.Success(savegame);
    }

    private static void Mend(Savegame savegame)
    {
        var clock = savegame.Data.GameTimeSavegame;
        if (clock.GameTimeTicks is < 0 or >= TimeSpan.TicksPerDay)
            clock.GameTimeTicks = ((clock.GameTimeTicks % TimeSpan.TicksPerDay) + TimeSpan.TicksPerDay) % TimeSpan.TicksPerDay;
        if (savegame.MetaDataSavegame.PlayTimeTicks < 0)
            savegame.MetaDataSavegame.PlayTimeTicks = 0;
    }

    private static void CheckBalances(SavegameData data, List<string> problems)
    {
        foreach (var (city, cash) in data.CashSavegame.Cash)
        {
            if (!Enum.IsDefined((CityId)city))
                problems.Add(Text($"Data.CashSavegame.Cash[{city}]: no such city"));
            CheckBalance(Text($"Data.CashSavegame.Cash[{city}]"), cash, MaxCash, problems);
        }

        CheckBalance("Data.GemsSavegame.Gems", data.GemsSavegame.Gems, MaxGems, problems);
    }

    private static void CheckBalance(string path, double value, double max, List<string> problems)
    {
        if (double.IsFinite(value) && (value < 0 || value > max))
            problems.Add(Text($"{path} = {value:R}: outside 0 to {max:R}"));
    }

    private void CheckCities(CityCollectionSavegame collection, List<string> problems)
    {
        var current = (CityId)collection.CurrentCityId;
        if (!Enum.IsDefined(current) || current == CityId.ComingSoon
            || (current != CityId.EventCity && !collection.Cities.ContainsKey(collection.CurrentCityId)))
            problems.Add(Text($"Data.CityCollectionSavegame.CurrentCityId = {collection.CurrentCityId}: no city of this savegame"));
        foreach (var (key, city) in collection.Cities)
        {
            var id = (CityId)key;
            var path = Text($"Data.CityCollectionSavegame.Cities[{key}]");
            if (!Enum.IsDefined(id) || id == CityId.ComingSoon)
                problems.Add(path + ": no such city");
            else if (id != CityId.EventCity && city is not null)
                CheckItems(id, city, path, problems);
        }
    }

    private void CheckItems(CityId id, CitySavegame city, string path, List<string> problems)
    {
        ICityData data;
        try
        {
            data = cities.GetCityData(id);
        }
        catch (Exception e) when (e is MissingTableException or InvalidTableException or TableFormatException or IOException)
        {
            // Tables that do not read are the build's fault, not the savegame's: the city's own start reports them.
            return;
        }

        foreach (var (stationId, station) in city.FireStations)
        {
            if (station?.Areas is null)
                continue;
            foreach (var (areaKey, area) in station.Areas)
            {
                var areaPath = Text($"{path}.FireStations[{stationId}].Areas[{areaKey}]");
                if (!Enum.IsDefined((AreaType)areaKey))
                {
                    problems.Add(areaPath + ": no such room");
                    continue;
                }

                if (area?.Items is null)
                    continue;
                var table = data.GetItemData((AreaType)areaKey);
                var known = table.GetAllItemIds().ToHashSet();
                foreach (var item in area.Items)
                {
                    if (item is null)
                        continue;
                    // An item the tables no longer hold is carried along unused, as older savegames have them.
                    if (!known.Contains(item.ItemId))
                        continue;
                    if (item.Level < 0 || item.Level > table.GetItemMaxLevel(item.ItemId))
                        problems.Add(Text(
                            $"{areaPath}: item {item.ItemId} at level {item.Level}, its table goes to {table.GetItemMaxLevel(item.ItemId)}"));
                }
            }
        }
    }

    // Every number finite, every stamp a date of the calendar, every enumeration value one the game knows (or zero), at
    // any depth of the sections.
    private static void Walk(object? value, string path, List<string> problems, HashSet<object> seen)
    {
        switch (value)
        {
            case null or string or bool or DateTime or TimeSpan:
                return;
            case double d when !double.IsFinite(d):
                problems.Add(Text($"{path} = {d}: not a number the game can hold"));
                return;
            case float f when !float.IsFinite(f):
                problems.Add(Text($"{path} = {f}: not a number the game can hold"));
                return;
            // Zero is every enumeration's "not set", defined or not.
            case Enum e when !e.GetType().IsDefined(typeof(FlagsAttribute)) && !Enum.IsDefined(e.GetType(), e)
                             && Convert.ToInt64(e, CultureInfo.InvariantCulture) != 0:
                problems.Add(Text($"{path} = {e:D}: no {e.GetType().Name} the game knows"));
                return;
            case SerializableTimestamp stamp when stamp.Serialized < 0 || stamp.Serialized > DateTime.MaxValue.Ticks:
                problems.Add(Text($"{path} = {stamp.Serialized}: no date"));
                return;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || type == typeof(decimal) || !seen.Add(value))
            return;
        switch (value)
        {
            case IDictionary dictionary:
                foreach (DictionaryEntry entry in dictionary)
                {
                    var key = Convert.ToString(entry.Key, CultureInfo.InvariantCulture);
                    Walk(entry.Key, $"{path}[{key}] (key)", problems, seen);
                    Walk(entry.Value, $"{path}[{key}]", problems, seen);
                }

                return;
            case IEnumerable list:
                var index = 0;
                foreach (var item in list)
                    Walk(item, Text($"{path}[{index++}]"), problems, seen);
                return;
        }

        if (type.Namespace?.StartsWith("Pyrelane.", StringComparison.Ordinal) != true)
            return;
        foreach (var member in type.GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            if (member.IsDefined(typeof(JsonIgnoreAttribute)))
                continue;
            switch (member)
            {
                case PropertyInfo { CanRead: true } property when property.GetIndexParameters().Length == 0:
                    Walk(property.GetValue(value), path + "." + property.Name, problems, seen);
                    break;
                case FieldInfo field:
                    Walk(field.GetValue(value), path + "." + field.Name, problems, seen);
                    break;
            }
        }
    }

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
