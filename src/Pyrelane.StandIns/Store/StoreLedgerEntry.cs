using Pyrelane.Services.Store;

namespace Pyrelane.StandIns.Store;

/// <summary>One purchase the sandbox store made: open until the game confirms it.</summary>
public sealed class StoreLedgerEntry
{
    public string TransactionId { get; set; } = string.Empty;

    public string ProductId { get; set; } = string.Empty;

    public StoreProductType ProductType { get; set; }

    public DateTimeOffset PurchasedAt { get; set; }

    public bool Confirmed { get; set; }
}
