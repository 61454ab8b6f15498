using System.Text.Json.Nodes;

namespace Pyrelane.Playtest.Kill;

/// <summary>Reads the first city's cash and cat pot out of two whole savegames and tells whether the pot was lost or paid twice.</summary>
public static class CatSavegameCheck
{
    /// <summary>The first city's key in the cash table, which stores cities by number.</summary>
    public const string FirstCity = "1";

    /// <summary>The first city's key in the cat rescue's tables, which store cities by name.</summary>
    public const string FirstCityName = "IdleCity";

    /// <summary>
    /// What is wrong with <paramref name="after"/> against <paramref name="origin"/>, the savegame whose pot was just
    /// filled, or null: the cash gained, in pots, must be none while the pot is not received and one once it is.
    /// </summary>
    public static string? Fault(JsonObject origin, JsonObject after, double pot)
    {
        var paid = Paid(origin, after, pot);
        var received = Received(after);
        return (paid, received) switch
        {
            (0, false) or (1, true) => null,
            (_, true) => $"LOST: the pot is received but was paid {paid} times",
            _ => $"LOST: the pot was paid {paid} times but is not received",
        };
    }

    public static string Describe(JsonObject origin, JsonObject after, double pot) =>
        Received(after) ? $"the pot paid once ({Paid(origin, after, pot)})" : "the pot still waits, unpaid";

    public static bool Received(JsonObject inner) =>
        inner["Data"]!["CatRescueSavegame"]!["ReceivedReward"]?[FirstCityName]?.GetValue<bool>() == true;

    /// <summary>The cash gained, in whole pots; what the city earns meanwhile is far below one.</summary>
    private static int Paid(JsonObject origin, JsonObject after, double pot) =>
        (int)Math.Floor(((Cash(after) - Cash(origin)) / pot) + 0.01);

    private static double Cash(JsonObject inner) =>
        inner["Data"]!["CashSavegame"]!["Cash"]![FirstCity]!.GetValue<double>();
}
