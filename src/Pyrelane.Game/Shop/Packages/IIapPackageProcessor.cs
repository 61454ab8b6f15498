namespace Pyrelane.Game.Shop.Packages;

/// <summary>Grants a bought real-money package.</summary>
public interface IIapPackageProcessor
{
    void Process(IapPackage package);
}
