using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Followup;

/// <summary>Buys a follow-up offer for the current event city.</summary>
public interface IIapFollowupPurchaseStrategy : IIapProcessStrategy;
