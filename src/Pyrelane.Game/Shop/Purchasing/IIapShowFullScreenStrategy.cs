namespace Pyrelane.Game.Shop.Purchasing;

/// <summary>Shows the package's full-screen offer in place of buying.</summary>
public interface IIapShowFullScreenStrategy : IIapProcessStrategy;
