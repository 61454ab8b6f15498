using System.Globalization;
using System.Text.Json.Nodes;

namespace Pyrelane.Playtest.Kill;

/// <summary>Reads gems and captain cards out of two whole savegames and tells whether a chest lost its cards or its price.</summary>
public static class ChestSavegameCheck
{
    /// <summary>
    /// What is wrong between two whole savegames of the round, or null, with the chests paid between them: the gems
    /// spent and the captain cards gained must both count the same whole number of chests.
    /// </summary>
    public static (string? Fault, int Chests) Fault(JsonObject before, JsonObject after, double cost, double cards)
    {
        var spent = Gems(before) - Gems(after);
        var gained = Cards(after) - Cards(before);
        var chests = (int)Math.Round(gained / cards);
        return Math.Abs(spent - (chests * cost)) < 1e-6 && Math.Abs(gained - (chests * cards)) < 1e-6
            ? (null, chests)
            : ($"LOST: {spent} gems spent but {gained} captain cards gained (a chest costs {cost} and holds {cards})", chests);
    }

    private static double Gems(JsonObject inner) => inner["Data"]!["GemsSavegame"]!["Gems"]!.GetValue<double>();

    /// <summary>Every captain card held; captain cards are the items 501 to 516.</summary>
    private static double Cards(JsonObject inner) =>
        inner["Data"]!["GameItemCollectionSavegame"]!["GameItemSavegames"]!.AsObject()
            .Where(static i => int.Parse(i.Key, CultureInfo.InvariantCulture) is >= 501 and <= 516)
            .Sum(static i => i.Value!["Amount"]!.GetValue<double>());
}
