namespace Pyrelane.Game.Shop.Purchasing;

/// <summary>Opens the shop <typeparamref name="T"/> at the section that sells the package, in place of buying.</summary>
public interface IIapShowInShopStrategy<T> : IIapProcessStrategy;
