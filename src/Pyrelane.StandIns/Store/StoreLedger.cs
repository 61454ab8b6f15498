using System.Text.Json;
using Pyrelane.Engine.Files;
using Pyrelane.Services.Store;

namespace Pyrelane.StandIns.Store;

/// <summary>
/// The sandbox store's record of every purchase, in one file of the data folder. Each change is written whole to a
/// temporary file that then replaces the ledger, so a crash leaves the old ledger or the new one, never half of one.
/// A ledger that cannot be read is moved aside under its own name with ".unreadable" added, so nothing in it is lost,
/// and the store starts a new one.
/// </summary>
public sealed class StoreLedger
{
    public const string FileName = "store-ledger.json";

    private static readonly JsonSerializerOptions _options = new() { WriteIndented = true };

    private readonly string _path;
    private readonly List<StoreLedgerEntry> _entries;

    public StoreLedger(string dataFolder)
    {
        _path = Path.Combine(dataFolder, FileName);
        _entries = Read(_path, out var problem);
        LoadProblem = problem;
    }

    /// <summary>Why the ledger on disk could not be read, when it could not; it was kept aside and a new one begun.</summary>
    public string? LoadProblem { get; }

    public IReadOnlyList<StoreLedgerEntry> Entries => _entries;

    public IEnumerable<StoreLedgerEntry> Open => _entries.Where(static e => !e.Confirmed);

    /// <summary>The confirmed purchase of a non-consumable product, if it was bought.</summary>
    public StoreLedgerEntry? Owned(string productId) =>
        _entries.FirstOrDefault(e => e.Confirmed && e.ProductType == StoreProductType.NonConsumable && e.ProductId == productId);

    public StoreLedgerEntry? OpenFor(string productId) => _entries.FirstOrDefault(e => !e.Confirmed && e.ProductId == productId);

    public StoreLedgerEntry? Find(string transactionId) => _entries.FirstOrDefault(e => e.TransactionId == transactionId);

    public void Add(StoreLedgerEntry entry)
    {
        _entries.Add(entry);
        Write();
    }

    public void Confirm(StoreLedgerEntry entry)
    {
        entry.Confirmed = true;
        Write();
    }

    private void Write()
    {
        SafeFile.WriteAllBytes(_path, JsonSerializer.SerializeToUtf8Bytes(new LedgerFile(_entries), _options));
    }

    private static List<StoreLedgerEntry> Read(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path))
            return [];
        try
        {
            var file = JsonSerializer.Deserialize<LedgerFile>(File.ReadAllText(path), _options);
            if (file?.Entries is { } entries && entries.All(static e => !string.IsNullOrEmpty(e.TransactionId) && !string.IsNullOrEmpty(e.ProductId)))
                return [.. entries];
            problem = "entries without a transaction or product";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        SafeFile.Move(path, path + ".unreadable");
        return [];
    }

    private sealed record LedgerFile(List<StoreLedgerEntry>? Entries);
}
