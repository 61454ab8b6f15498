using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store.Catalogue;

/// <summary>One product the game sells for real money: its id, its name, how the store treats it and its id at the store.</summary>
public sealed record IapProductData(int IapId, string IapName, StoreProductType ProductType, string StoreString);
