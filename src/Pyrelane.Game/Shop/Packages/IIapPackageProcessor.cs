namespace Pyrelane.Game.Shop.Packages;

/// <summary>Grants a bought real-money package.</summary>
public interface IIapPackageProcessor
{
    /// <summary>
    /// Whether the store transaction was granted already: reported again after a crash before the store heard it taken.
    /// </summary>
    bool IsGranted(string? transactionId);

    /// <summary>Grants the package under its store transaction, if it has one, and returns once both are on disk.</summary>
    void Process(IapPackage package, string? transactionId);
}
