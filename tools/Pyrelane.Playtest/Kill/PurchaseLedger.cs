using System.Globalization;
using System.Text.Json.Nodes;

namespace Pyrelane.Playtest.Kill;

/// <summary>
/// The purchases of one moment as the disk holds them: the sandbox store's ledger (confirmed and open purchases) and
/// the newest whole savegame (the real-money purchases it counts and its gems), with the gems one purchase brings.
/// </summary>
public sealed record PurchaseLedger(int Confirmed, int Open, int Purchases, double Gems, double PackGems)
{
    private const string LedgerFile = "store-ledger.json";

    /// <summary>
    /// Reads the store's ledger of the data folder beside the newest whole <paramref name="savegame"/> read from it; a
    /// missing ledger holds no purchase, a missing savegame counts none.
    /// </summary>
    public static PurchaseLedger Read(string data, JsonObject? savegame, double packGems)
    {
        var path = Path.Combine(data, LedgerFile);
        string? ledger = null;
        for (var tries = 0; tries < 5 && ledger is null; tries++)
        {
            try
            {
                ledger = File.Exists(path) ? File.ReadAllText(path) : "";
            }
            catch (IOException)
            {
                // The store replaces the file as it writes; the next read finds the new one.
            }
        }

        return From(ledger ?? "", savegame, packGems);
    }

    /// <summary>The figures from a ledger's text and a savegame's inner document.</summary>
    public static PurchaseLedger From(string ledger, JsonObject? savegame, double packGems)
    {
        var entries = ledger.Length == 0 ? [] : JsonNode.Parse(ledger)!["Entries"]!.AsArray().Select(static e => e!.AsObject()).ToList();
        var confirmed = entries.Count(static e => e["Confirmed"]!.GetValue<bool>());
        var data = savegame?["Data"];
        return new(confirmed, entries.Count - confirmed,
            data?["IapSavegame"]?["TotalPurchasesCount"]?.GetValue<int>() ?? 0,
            data?["GemsSavegame"]?["Gems"]?.GetValue<double>() ?? 0,
            packGems);
    }

    /// <summary>
    /// What a kill lost since <paramref name="before"/>, or null: a purchase the store confirmed, and so will never
    /// report again, whose grant the savegame lacks, a grant that no purchase stands for, or gems that do not match
    /// the grants.
    /// </summary>
    public string? LostAgainst(PurchaseLedger before)
    {
        ArgumentNullException.ThrowIfNull(before);
        var confirmed = Confirmed - before.Confirmed;
        var granted = Purchases - before.Purchases;
        var bought = confirmed + Open - before.Open;
        if (granted < confirmed)
            return $"LOST: the store confirmed {confirmed} purchase(s) but the savegame holds {granted} ({Describe()})";
        if (granted > bought)
            return $"LOST: the savegame holds {granted} purchase(s) but the store made {bought} ({Describe()})";
        return GemsFor(granted, before);
    }

    /// <summary>
    /// Whether every purchase since <paramref name="start"/> was taken and paid exactly once, or what differs: none
    /// still open, as many counted by the savegame as the store confirmed, and each one's gems.
    /// </summary>
    public string? PaidOnceSince(PurchaseLedger start)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (Open > 0)
            return $"LOST: {Open} purchase(s) still open at the store ({Describe()})";
        var confirmed = Confirmed - start.Confirmed;
        var granted = Purchases - start.Purchases;
        if (granted != confirmed)
            return $"LOST: the store confirmed {confirmed} purchase(s) but the savegame counts {granted} ({Describe()})";
        return GemsFor(granted, start);
    }

    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"{Confirmed} confirmed and {Open} open at the store, {Purchases} counted in the savegame, {Gems} gems");

    private string? GemsFor(int purchases, PurchaseLedger since)
    {
        var gained = Gems - since.Gems;
        return Math.Abs(gained - (purchases * PackGems)) < 1e-6 ? null
            : string.Create(CultureInfo.InvariantCulture, $"LOST: {gained} gems gained for {purchases} purchase(s) of {PackGems} ({Describe()})");
    }
}
