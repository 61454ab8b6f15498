using System.Text.Json.Nodes;

namespace Pyrelane.Playtest.Kill;

/// <summary>Reads the fire emergency's day out of two whole savegames and tells whether a won level lost its chest.</summary>
public static class BattleSavegameCheck
{
    /// <summary>
    /// What is wrong between two whole savegames of one fire-emergency day, or null: each level won since
    /// <paramref name="before"/> must have put one chest in a slot, as no chest is opened during the round.
    /// </summary>
    public static string? Fault(JsonObject before, JsonObject after)
    {
        var (levelBefore, chestsBefore, dayBefore) = Emergency(before);
        var (levelAfter, chestsAfter, dayAfter) = Emergency(after);
        if (dayBefore != dayAfter)
            return null;
        var won = levelAfter - levelBefore;
        var gained = chestsAfter - chestsBefore;
        return won == gained ? null : $"LOST: {won} level(s) won but {gained} chest(s) in the slots";
    }

    private static (int Level, int Chests, string? Day) Emergency(JsonObject inner)
    {
        var section = inner["Data"]!["FireEmergencySavegame"]!;
        var chests = section["ChestSlots"]!.AsArray().Count(s => s!["ChestId"]!.GetValue<int>() >= 0);
        return (section["CurrentLevel"]!.GetValue<int>(), chests, section["LastResetDate"]?.ToJsonString());
    }

    public static string Describe(JsonObject inner)
    {
        var (level, chests, _) = Emergency(inner);
        return $"level {level}, {chests} chest(s), each won level's chest in a slot";
    }
}
