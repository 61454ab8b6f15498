using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Shop.Followup;

/// <summary>The event theme a follow-up offer is being bought for, from the start of its purchase to its grant.</summary>
public interface IFollowupOfferIapPurchaseModel
{
    void SetCurrentEventTheme(EventTheme eventTheme);

    /// <summary>The theme of the last follow-up purchase started in this level; 0 while none was.</summary>
    EventTheme GetPurchasedPackageEventTheme();
}

/// <inheritdoc />
public sealed class FollowupOfferIapPurchaseModel : IFollowupOfferIapPurchaseModel
{
    private EventTheme _eventTheme;

    public void SetCurrentEventTheme(EventTheme eventTheme) => _eventTheme = eventTheme;

    public EventTheme GetPurchasedPackageEventTheme() => _eventTheme;
}
