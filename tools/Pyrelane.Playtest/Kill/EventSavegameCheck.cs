using System.Globalization;
using System.Text.Json.Nodes;

namespace Pyrelane.Playtest.Kill;

/// <summary>Reads an event's join, its milestones' claims and the gems out of whole savegames and tells whether a kill lost one.</summary>
public static class EventSavegameCheck
{
    /// <summary>Whether the player has joined the event: its join time is no longer the minimum date-time.</summary>
    public static bool Joined(JsonObject inner, string eventId) =>
        Event(inner, eventId)?["BeganParticipatingAt"]?.GetValue<string>() is { } began
        && DateTime.Parse(began, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind) != DateTime.MinValue;

    /// <summary>What is wrong with a savegame written after one that held the join, or null: a join once written stays.</summary>
    public static string? JoinFault(bool joinedBefore, JsonObject after, string eventId) =>
        joinedBefore && !Joined(after, eventId) ? $"LOST: the join of {eventId} was written and is gone" : null;

    /// <summary>
    /// What is wrong between the savegame before the event's end and a later one, or null: the reached milestones are
    /// claimed all together with exactly their gems, or none of them with no gems; once <paramref name="settled"/>
    /// (a start has run on past the end), they must be claimed.
    /// </summary>
    public static string? EndFault(JsonObject before, JsonObject after, string eventId, IReadOnlyCollection<int> reached, double gemsDue,
        bool settled = false)
    {
        var gained = Gems(after) - Gems(before);
        var claimed = reached.Count(id => Milestone(after, eventId, id)?["IsClaimed"]?.GetValue<bool>() == true);
        if (claimed == 0 && Math.Abs(gained) < 1e-6 && !settled)
            return null;
        if (claimed == reached.Count && Math.Abs(gained - gemsDue) < 1e-6)
            return null;
        return string.Create(CultureInfo.InvariantCulture,
            $"LOST: {claimed} of {reached.Count} reached milestones claimed with {gained} gems paid (they give {gemsDue}){(settled ? " after a start past the end" : "")}");
    }

    /// <summary>The reached milestones, their claims and the gems, in a few words.</summary>
    public static string Describe(JsonObject inner, string eventId, IReadOnlyCollection<int> reached) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{(Joined(inner, eventId) ? "joined" : "not joined")}, {reached.Count(id => Milestone(inner, eventId, id)?["IsClaimed"]?.GetValue<bool>() == true)} of {reached.Count} milestones claimed, {Gems(inner)} gems");

    public static double Gems(JsonObject inner) => inner["Data"]!["GemsSavegame"]!["Gems"]!.GetValue<double>();

    internal static JsonObject? Event(JsonObject inner, string eventId) =>
        inner["Data"]?["EventCityPoolSavegame"]?["EventCities"]?[eventId]?.AsObject();

    private static JsonObject? Milestone(JsonObject inner, string eventId, int id) =>
        Event(inner, eventId)?["MilestonePoolSavegame"]?["Objectives"]?.AsArray()
            .Select(static o => o!.AsObject()).FirstOrDefault(o => o["ObjectiveId"]!.GetValue<int>() == id);
}
