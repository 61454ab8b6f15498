namespace Pyrelane.Game.Items.Savegames;

/// <summary>Purchases of one limited package within one sale, whichever currency it costs.</summary>
public interface IShopEventPurchasableToAmountPurchased
{
    string? ShopEventId { get; set; }

    /// <summary>The package's id on its side: a real-money or a gem-priced package id.</summary>
    int PurchasableId { get; set; }

    int AmountPurchased { get; set; }
}
