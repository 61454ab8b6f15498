namespace Pyrelane.Game.Shell.Flags;

/// <summary>The savegame section of the named has-happened flags.</summary>
public sealed class OccursOnceSavegame
{
    public bool RateUsShownAtLeastOnce { get; set; }

    public bool ShouldShowFirestationsHUD { get; set; }

    public bool BackToCityTooltipShown { get; set; }

    public bool NoAdsDiscountedOfferShown { get; set; }

    /// <summary>Read by the analytics metadata straight from the savegame; no property mirrors it.</summary>
    public bool ShouldUseSavegameIdInsteadOfPlayFabId { get; set; }

    public DateTime ComboDiscountedOfferStartTime { get; set; } = DateTime.MinValue;
}

/// <summary>A savegame section of flags keyed by the members of <typeparamref name="T"/>: a key held is a flag set.</summary>
public class OccursOnceSavegame<T>
    where T : struct, Enum
{
    /// <summary>The keys whose flag is set, each at most once.</summary>
    public List<T> Keys { get; set; } = [];
}

/// <summary>What a once-per-day flag stands for.</summary>
public enum OccursOncePerDayTrigger
{
    ShopEventBlackFridayOffers = 1,
    ShopEventChristmasOffers = 2,
    ShopEventGenericOffers = 3,
}

/// <summary>The savegame section of the once-per-day flags, with the UTC date they were last cleared.</summary>
public sealed class OccursOncePerDaySavegame : OccursOnceSavegame<OccursOncePerDayTrigger>
{
    public DateTime LastResetDate { get; set; } = DateTime.MinValue;
}
