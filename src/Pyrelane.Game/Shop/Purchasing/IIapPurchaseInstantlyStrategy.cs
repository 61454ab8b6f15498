namespace Pyrelane.Game.Shop.Purchasing;

/// <summary>Buys the package at once.</summary>
public interface IIapPurchaseInstantlyStrategy : IIapProcessStrategy;
