namespace Pyrelane.Game.Shop.Packages;

/// <summary>Grants a paid gem-priced package.</summary>
public interface IIgpPackageProcessor
{
    void Process(IgpPackage package);
}
