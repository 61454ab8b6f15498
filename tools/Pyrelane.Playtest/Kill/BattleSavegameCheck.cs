using System.Text.Json.Nodes;

namespace Pyrelane.Playtest.Kill;

/// <summary>Reads the fire emergency's day out of two whole savegames and tells whether a won level lost its chest.</summary>
public static class BattleSavegameCheck
{
    /// <summary>
    /// What is wrong between two whole savegames of one fire-emergency day, or null: each level won since
    /// <paramref name="before"/> must have put one chest in a slot, as no chest is opened during the round. A kill
    /// may leave the last chest stored as waiting, which the next start hands out; <paramref name="settled"/> says
    /// that a start has run since, so no chest may wait any more.
    /// </summary>
    public static string? Fault(JsonObject before, JsonObject after, bool settled = false)
    {
        var (levelBefore, chestsBefore, _, dayBefore) = Emergency(before);
        var (levelAfter, chestsAfter, waiting, dayAfter) = Emergency(after);
        if (settled && waiting > 0)
            return "LOST: a won chest still waits after a start";
        if (dayBefore != dayAfter)
            return null;
        var won = levelAfter - levelBefore;
        var gained = chestsAfter + waiting - chestsBefore;
        return won == gained ? null : $"LOST: {won} level(s) won but {gained} chest(s) in the slots or waiting";
    }

    private static (int Level, int Chests, int Waiting, string? Day) Emergency(JsonObject inner)
    {
        var section = inner["Data"]!["FireEmergencySavegame"]!;
        var chests = section["ChestSlots"]!.AsArray().Count(s => s!["ChestId"]!.GetValue<int>() >= 0);
        var waiting = section["PendingRewardChestId"]?.GetValue<int>() >= 0 ? 1 : 0;
        return (section["CurrentLevel"]!.GetValue<int>(), chests, waiting, section["LastResetDate"]?.ToJsonString());
    }

    public static string Describe(JsonObject inner)
    {
        var (level, chests, waiting, _) = Emergency(inner);
        return $"level {level}, {chests} chest(s) in slots, {waiting} waiting for the next start: each won level's chest kept";
    }
}
