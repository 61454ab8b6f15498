using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.FireEmergency.Rewards;

/// <summary>The chest of the last won battle, until it is handed out: to a slot, or opened at once for gems.</summary>
public interface IFireEmergencyRewardChestModel
{
    int RewardedChestId { get; }

    /// <summary>True once the feature holds no pending chest any more.</summary>
    bool RewardProcessed { get; }

    /// <summary>Half the chest's gem cost, unrounded.</summary>
    double SkipUnlockCost { get; }

    RewardedChestHandlingOption HandlingOption { get; }

    void MarkAsProcessed();

    /// <summary>Pays the gems and opens the chest at once; short of gems, the shop opens at its gems and the chest waits.</summary>
    void Open(Action onCompleted);

    /// <summary>Hands the chest to the slots as its handling option says; nothing once it was handed out.</summary>
    void HandOut();
}

/// <inheritdoc cref="IFireEmergencyRewardChestModel"/>
public sealed class FireEmergencyRewardChestModel(
    int chestId, RewardedChestHandlingOption handling, ICaptainChestData chests, IEconomyTransactionPayloadFactory payloads,
    IPremiumCurrencyModel gems, IFireEmergencyBattleRewardStrategy strategy, IShopModel<ShopPanelView> shop, IFireEmergencyFeatureModel feature)
    : IFireEmergencyRewardChestModel
{
    public int RewardedChestId => chestId;

    public bool RewardProcessed => !feature.LastBattleRewardChest.Matches(c => ReferenceEquals(c, this));

    public double SkipUnlockCost { get; } = chests.GetGemCost(chestId) * 0.5;

    public RewardedChestHandlingOption HandlingOption => handling;

    public void MarkAsProcessed()
    {
        if (!RewardProcessed)
            feature.SetLastBattleRewardedChest(Foundation.Optionals.Optional.Empty<int>(), RewardedChestHandlingOption.None);
    }

    public void Open(Action onCompleted)
    {
        if (RewardProcessed)
            return;
        var payload = payloads.CreatePremiumCurrencySpentForSkipChestOpeningTimeItemWithPayload(chestId, SkipUnlockCost);
        if (gems.TryDeduct(SkipUnlockCost, payload))
            strategy.RewardImmediately(this, onCompleted);
        else
            shop.OpenAt(ShopSection.Gems);
    }

    public void HandOut() => strategy.Reward(this);
}
