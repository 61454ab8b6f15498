/*
 * Exposes fields of one savegame section as reactive properties, so that consumers can watch a
 * flag and set it in the same place. The constructor does all the wiring: each property starts
 * from the stored value and gets a setter that writes to the field it came from. The properties
 * have no setter of their own, so a subscriber keeps following the same instance for as long as
 * this object lives.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Flags;

/// <summary>The named has-happened flags; every change is in the section at once.</summary>
public interface IOccursOncePersistence
{
    IReactiveProperty<bool> RateUsShownAtLeastOnce { get; }

    IReactiveProperty<bool> ShouldShowFirestationsHUD { get; }

    IReactiveProperty<bool> BackToCityTooltipShown { get; }

    IReactiveProperty<bool> NoAdsDiscountedOfferShown { get; }

    /// <summary>
    /// A moment, not a flag: it holds DateTime.MinValue until a start time has been stored.
    /// </summary>
    IReactiveProperty<DateTime> ComboDiscountedOfferStartTime { get; }

    /// <summary>Whether the captain lesson's free chest has been opened; it is given once in a game.</summary>
    IReactiveProperty<bool> TutorialChestOpened { get; }
}

/// <summary>Mirrors <see cref="OccursOnceSavegame"/> into properties that write back on every change.</summary>
public sealed class OccursOncePersistence : IOccursOncePersistence
{
    /// <summary>
    /// Each stored value is read once, here, so a later write made straight to the section does not
    /// reach its property; changes have to go through the property. In each call the value read and
    /// the field written must be the same one, or one flag would overwrite another.
    /// </summary>
    public OccursOncePersistence(OccursOnceSavegame savegame, IDisposer disposer)
    {
        RateUsShownAtLeastOnce = ReactiveExtensions.GetReactivePersistence(
            savegame.RateUsShownAtLeastOnce, v => savegame.RateUsShownAtLeastOnce = v, disposer);
        ShouldShowFirestationsHUD = ReactiveExtensions.GetReactivePersistence(
            savegame.ShouldShowFirestationsHUD, v => savegame.ShouldShowFirestationsHUD = v, disposer);
        BackToCityTooltipShown = ReactiveExtensions.GetReactivePersistence(
            savegame.BackToCityTooltipShown, v => savegame.BackToCityTooltipShown = v, disposer);
        NoAdsDiscountedOfferShown = ReactiveExtensions.GetReactivePersistence(
            savegame.NoAdsDiscountedOfferShown, v => savegame.NoAdsDiscountedOfferShown = v, disposer);
        ComboDiscountedOfferStartTime = ReactiveExtensions.GetReactivePersistence(
            savegame.ComboDiscountedOfferStartTime, v => savegame.ComboDiscountedOfferStartTime = v, disposer);
        TutorialChestOpened = ReactiveExtensions.GetReactivePersistence(
            savegame.TutorialChestOpened, v => savegame.TutorialChestOpened = v, disposer);
    }

    public IReactiveProperty<bool> RateUsShownAtLeastOnce { get; }

    public IReactiveProperty<bool> ShouldShowFirestationsHUD { get; }

    public IReactiveProperty<bool> BackToCityTooltipShown { get; }

    public IReactiveProperty<bool> NoAdsDiscountedOfferShown { get; }

    public IReactiveProperty<DateTime> ComboDiscountedOfferStartTime { get; }

    public IReactiveProperty<bool> TutorialChestOpened { get; }
}
